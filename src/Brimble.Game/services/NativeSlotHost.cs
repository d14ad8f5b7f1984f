using Brimble.Platform;

namespace Brimble.Game;

/// <summary>Binds the native ad slot to a screen: the slot shows an app while the screen is open, and goes with it.</summary>
public sealed class NativeSlotHost : Component
{
    private bool waiting = true;

    // The slot stays hidden until its store has a finished app (the pictures may still be on their way).
    protected override void Update()
    {
        if (!waiting || !AdsNativeGameController.Instance.IsAlive()) return;
        AdsNativeGameController.Instance.EnableAdsGame();
        waiting = !AdsNativeGameController.Instance.IsShown;
    }

    protected override void OnDestroy()
    {
        if (AdsNativeGameController.Instance.IsAlive()) AdsNativeGameController.Instance.DisableAdsGame();
    }
}
