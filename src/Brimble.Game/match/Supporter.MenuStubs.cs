using Brimble.Platform;

namespace Brimble.Game;

// Until the hint facility exists: the request panel's parts, and a video that never comes.
public sealed partial class Supporter
{
    public SceneObject? objRequestHintTable;
    public SceneObject? btnNo1, btnYes1, btnClose1, btnOK2;
    public SceneObject? ObjImgContent, ObjImgSuccess, ObjImgSkiped, ObjImgFalse;

    public void ShowVidnetAdsToGetHintTime() { }

    public void closeRequestHintTable() => objRequestHintTable?.SetActive(false);
}
