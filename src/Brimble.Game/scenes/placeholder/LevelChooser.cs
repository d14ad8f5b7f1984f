/*
 * Keeps one level number and redraws the widgets handed to it from that level's record. Step and
 * GoFrontier move the number within DataLoader.MyData and call Show; Play passes the same record
 * on to navigation. MyData and the widget fields must be set before Start, because afterwards Show
 * runs only from those two methods.
 */
using System.Globalization;
using Brimble.Platform;

namespace Brimble.Game.Scenes;

/// <summary>
/// The stand-in world map's level chooser: steps through the level records, shows the chosen level's state and
/// plays it when it is open. The back key goes home.
/// </summary>
public sealed class LevelChooser : Component
{
    public int Level = 1;
    public UiText? txLevel, txState, txBest, txFrontier;
    public UiButton? btPlay;
    public UiImage[] arrStars = Array.Empty<UiImage>();
    public Sprite? sprStar, sprSlot;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Input.BackPressed) Timer.Nav().HomeScene();
    }

    public void Step(int by)
    {
        // The upper bound is at least 1 because Math.Clamp throws when the maximum is below the
        // minimum, as an empty list would make it.
        Level = Math.Clamp(Level + by, 1, Math.Max(1, DataLoader.MyData.Count));
        Show();
    }

    public void GoFrontier()
    {
        Level = Math.Clamp(DataLoader.m_iLastLevelOffline, 1, Math.Max(1, DataLoader.MyData.Count));
        Show();
    }

    public void Play()
    {
        var record = Record();
        if (record == null || record.Locked) return;
        Timer.Nav().ArcadeScene(record);
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 5 is entry 4; outside the list the result
    /// is null, which Play and Show both handle.
    /// </summary>
    private Player? Record() => Level >= 1 && Level <= DataLoader.MyData.Count ? DataLoader.MyData[Level - 1] : null;

    private void Show()
    {
        var record = Record();
        if (txLevel != null) txLevel.Text = "Level " + Level.ToString(CultureInfo.InvariantCulture);
        if (txFrontier != null) txFrontier.Text = "Next to play: level " + DataLoader.m_iLastLevelOffline.ToString(CultureInfo.InvariantCulture);
        var stars = record?.Stars ?? 0;
        for (var i = 0; i < arrStars.Length; i++) arrStars[i].Sprite = i < stars ? sprStar : sprSlot;
        // The lock is tested before the stars, so a locked record reads "Locked" even if it holds
        // some.
        if (txState != null) txState.Text = record == null ? "No such level" : record.Locked ? "Locked" : stars > 0 ? "Won" : "Open";
        if (txBest != null) txBest.Text = record is { HightScore: > 0 } ? "Best " + WinUI.Grouped(record.HightScore) : "";
        if (btPlay != null) btPlay.Interactable = record is { Locked: false };
        if (btPlay?.GetComponent<UiImage>() is { } img) img.Color = btPlay.Interactable ? Color.White : new Color(0.5f, 0.5f, 0.55f);
    }
}
