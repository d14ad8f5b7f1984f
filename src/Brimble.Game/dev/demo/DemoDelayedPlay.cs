using System.Collections;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>Starts the object's "bob" clip after a short delay, so the gems ripple.</summary>
public sealed class DemoDelayedPlay : Component
{
    public float Delay { get; set; }

    protected override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        yield return new WaitForSeconds(Delay);
        GetComponent<Animation>()?.Play("bob");
    }
}
