namespace Ashcamp.Bench;

/// <summary>
/// One timed run of frames: time and allocation per frame (on average, and in the median frame, where
/// no countdown's shown second changes), and its slowest frames.
/// </summary>
public readonly record struct FrameRun(double MicrosPerFrame, double BytesPerFrame, double SteadyBytes, double P99Micros, double MaxMicros);
