using System.Runtime.CompilerServices;
using Brimble.Game.Sound;

namespace Brimble.Tests;

/// <summary>
/// With BRIMBLE_TESTS_HOLD_SOUND=1 the game's clips are never rendered in the test process. The mutation check sets
/// it: under its instrumentation the synthesised music takes many minutes, and only the audio tests, which that
/// check leaves out, wait for the clips.
/// </summary>
internal static class SoundHold
{
#pragma warning disable CA2255 // the test assembly's start is the one place that comes before every render
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void HoldWhenAsked()
    {
        if (Environment.GetEnvironmentVariable("BRIMBLE_TESTS_HOLD_SOUND") == "1") SoundBank.Hold();
    }
}
