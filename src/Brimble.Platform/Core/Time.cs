namespace Brimble.Platform;

/// <summary>Game time. The host feeds one frame time a frame; everything else derives from it.</summary>
public static class Time
{
    static Time() => Lifetimes.Register(nameof(Time), Lifetime.Run, Reset);

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float SmoothDeltaTime { get; private set; }
    /// <summary>Game speed: 0 freezes every timed wait, clip and delayed destroy.</summary>
    public static float Speed { get; set; } = 1f;
    /// <summary>Scaled game seconds since start (double inside so long runs keep their precision).</summary>
    public static float Now => (float)GameTime;
    public static float UnscaledNow => (float)RealTime;
    public static int FrameCount { get; private set; }
    public const float FixedStep = 0.02f;

    internal static double GameTime;
    internal static double RealTime;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0;
        Speed = 1f;
        GameTime = RealTime = 0;
        FrameCount = 0;
    }

    internal static void Advance(float realDt)
    {
        realDt = Math.Clamp(realDt, 0f, 0.25f); // a stall (window drag, debugger) must not teleport the game
        UnscaledDeltaTime = realDt;
        DeltaTime = realDt * Math.Max(0f, Speed);
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        GameTime += DeltaTime;
        RealTime += realDt;
        FrameCount++;
    }
}
