using System.Globalization;
using System.Numerics;
using Brimble.Game.Sound;
using Brimble.Platform;

namespace Brimble.Game.Shell;

/// <summary>
/// A level of the settings panel, on the scale of <see cref="VolumeLevels"/> (0 to 100 % in steps of 10): a minus
/// and a plus button (the keys reach them like any button), a bar that fills to the level and takes a press or a
/// drag, and the level in words.
/// </summary>
public sealed class VolumeControl : Component
{
    public const int Step = VolumeLevels.Step, Max = VolumeLevels.Max;

    public Func<int> Read = () => Max;
    public Action<int> Write = _ => { };
    /// <summary>Called after a change by the player (the sound level plays a click at its new loudness).</summary>
    public Action? Changed;
    public UiImage? Fill;
    public UiText? Value;

    private int shown = -1;

    public void StepBy(int steps) => Set(Read() + steps * Step);

    public void Set(int level)
    {
        level = Math.Clamp(level, 0, Max);
        if (level == Read()) return;
        Write(level);
        Changed?.Invoke();
        Show();
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (shown != Read()) Show();
    }

    private void Show()
    {
        shown = Read();
        if (Fill.IsAlive()) Fill!.FillAmount = shown / (float)Max;
        if (Value.IsAlive()) Value!.Text = shown.ToString(CultureInfo.InvariantCulture) + " %";
    }
}

/// <summary>The bar of a <see cref="VolumeControl"/>: a press or a drag along it sets the level nearest the pointer.</summary>
public sealed class VolumeBar : UiElement
{
    public VolumeControl? Control;
    /// <summary>Design pixels from 0 to 100 % (the fill's width; the element may be a little larger to press).</summary>
    public float Span;

    public VolumeBar() => RaycastTarget = true;

    protected override void PointerDown(Vector2 design) => SetFrom(design);

    protected override void PointerDrag(Vector2 design) => SetFrom(design);

    /// <summary>The level at a design point: the bar's left end is 0, its right end 100, to the nearest step.</summary>
    public int LevelAt(Vector2 design)
    {
        var w = Span > 0f ? Span * MathF.Abs(Owner.LossyScale.X) : MathF.Abs(DesignSize.X);
        if (w <= 0f) return 0;
        var share = Math.Clamp((design.X - (DesignCenter.X - w / 2f)) / w, 0f, 1f);
        return (int)MathF.Round(share * VolumeControl.Max / VolumeControl.Step, MidpointRounding.AwayFromZero) * VolumeControl.Step;
    }

    private void SetFrom(Vector2 design) => Control?.Set(LevelAt(design));
}
