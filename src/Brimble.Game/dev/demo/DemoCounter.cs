using System.Collections;
using Brimble.Platform;

namespace Brimble.Game.Dev;

/// <summary>Counts seconds of game time with a sequence and shows them.</summary>
public sealed class DemoCounter : Component
{
    protected override void Start() => StartCoroutine(Count());

    private IEnumerator Count()
    {
        var text = GetComponent<UiText>()!;
        for (var n = 0; ; n++)
        {
            text.Text = $"a sequence has counted {n} s";
            yield return new WaitForSeconds(1f);
        }
    }
}
