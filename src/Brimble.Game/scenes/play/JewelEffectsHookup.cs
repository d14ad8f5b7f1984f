using Brimble.Game.Play;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// Hands the jewel break effects to the effects layer once every component of the scene exists (the effects layer
/// is built after the jewels). Effects the layer already has are kept.
/// </summary>
public sealed class JewelEffectsHookup : Component
{
    public Template? Ring;
    public Template?[] Colours = Array.Empty<Template?>();
    /// <summary>Parent for the break effects when the layer names none.</summary>
    public SceneObject? FallbackParent;

    protected override void Start()
    {
        var effect = EffectSpawner.effect;
        if (!effect.IsAlive()) return;
        effect.prefExpEffCirle ??= Ring;
        if (effect.arrPrefExpEffCrash.Length == 0) effect.arrPrefExpEffCrash = Colours;
        if (!effect.JewelCrashParent.IsAlive() && FallbackParent != null) effect.JewelCrashParent = FallbackParent;
    }
}
