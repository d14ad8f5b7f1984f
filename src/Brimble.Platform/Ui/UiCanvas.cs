namespace Brimble.Platform;

/// <summary>
/// Root of a screen-space interface. Children are laid out in design pixels (480 x 800, origin at the centre,
/// y up), drawn over the world in hierarchy order; canvases with a higher <see cref="SortOrder"/> draw later.
/// </summary>
public sealed class UiCanvas : Component
{
    public int SortOrder { get; set; }
}
