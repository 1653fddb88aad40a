namespace YardRunner.Engine;

/// <summary>Where the engine reads the date and times its timeouts: the system's clock, unless a test sets its own.</summary>
public static class WallClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;
}
