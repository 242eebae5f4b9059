// Class-wide instance slots are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The tests drive the program as it runs here: X servers, other users, Unix file modes.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
