namespace Ashcamp.Bench;

/// <summary>One timed run of frames: time and allocation per frame, and its slowest frames.</summary>
public readonly record struct FrameRun(double MicrosPerFrame, double BytesPerFrame, double P99Micros, double MaxMicros);
