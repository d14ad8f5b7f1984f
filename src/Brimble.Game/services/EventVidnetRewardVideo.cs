namespace Brimble.Game.Services;

/// <summary>A callback of the video-only network's events (finished, skipped, failed, not ready).</summary>
public delegate void EventVidnetRewardVideo();
