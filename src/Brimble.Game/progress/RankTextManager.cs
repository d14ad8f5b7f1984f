using Brimble.Platform;

namespace Brimble.Game.Progress;

/// <summary>One row of a ranking list: rank, name and score.</summary>
public sealed class RankTextManager : Component
{
    public UiText? txStt, txName, txScore;

    public void setStt(string s) { if (txStt != null) txStt.Text = s; }
    public void setName(string s) { if (txName != null) txName.Text = s; }
    public void setScore(string s) { if (txScore != null) txScore.Text = s; }
}

/// <summary>A friend entry: the friend's identifier.</summary>
public sealed class FriendManager : Component
{
    public string m_strFriendID = "";

    public void SetID(string id) => m_strFriendID = id ?? "";
}
