using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>
/// Binds the native ad slot to a screen: the slot shows an app while the screen is open, and goes with it. While a
/// panel is open over the screen (help, settings, a link) the slot steps aside, since it could not be pressed and
/// would sit undimmed over the panel's shade; it comes back with the same app once the panel closes.
/// </summary>
public sealed class NativeSlotHost : Component
{
    private bool waiting = true;
    private bool steppedAside;

    protected override void Update()
    {
        var slot = AdsNativeGameController.Instance;
        if (!slot.IsAlive()) return;
        if (waiting)
        {
            // The slot stays hidden until its store has a finished app (the pictures may still be on their way).
            if (Panels.AnyOpen) return;
            slot.EnableAdsGame();
            waiting = !slot.IsShown;
            return;
        }
        if (Panels.AnyOpen && slot.IsShown)
        {
            slot.objSlot.SetActive(false);
            steppedAside = true;
        }
        else if (!Panels.AnyOpen && steppedAside)
        {
            steppedAside = false;
            slot.objSlot.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        if (AdsNativeGameController.Instance.IsAlive()) AdsNativeGameController.Instance.DisableAdsGame();
    }
}
