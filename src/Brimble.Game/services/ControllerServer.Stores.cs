/*
 * Turns the app list in use into the contents of the three cross-promotion stores.
 * PrepareLoadInfoListApp sizes the stores and then starts one routine per slot; a routine asks for
 * its picture, yields until the answer is there, and writes its slot, with a default picture when
 * the result is null. The list must be in m_JsonDataAppList before the call, and the sizing must
 * come before the first slot is written.
 */
using System.Collections;
using Brimble.Platform;

namespace Brimble.Game.Services;

public sealed partial class ControllerServer
{
    /// <summary>Sizes the three stores for the list in use and starts loading every item's picture.</summary>
    public void PrepareLoadInfoListApp()
    {
        var items = m_JsonDataAppList.Items;
        static bool Promoted(AppListItem item) => !DataManager.IsOwnPackage(item.Package);
        var forExit = items.Count(i => Promoted(i) && i.AdsPower > 0);
        var forNative = items.Count(i => Promoted(i) && i.AdsNative > 0);
        AGAssetsStorage.Instance?.CreateArrayStructItems(forExit);
        NAVAssetsStorage.Instance?.CreateArrayStructItems(forNative);
        MGAssetsStorage.Instance?.CreateArrayStructItems(items.Count);
        Log.Debug(m_JsonDataAppList.LogLine());

        // Running slot numbers for the exit and native stores, which leave items out and so cannot
        // use i. They advance under the same conditions as the counts above, so they stay in
        // range: item 14 of the built-in list is the first with power, so it gets slot 0 there and
        // slot 13 in the more-games store.
        int a = 0, n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (Promoted(item) && item.AdsPower > 0) routines.Start(IELoadAGInfo(a++, item.SsUrl, item.Name, item.Package));
            if (Promoted(item) && item.AdsNative > 0) routines.Start(IELoadNAVInfo(n++, item.SsUrl, item.Name, item.Package));
            routines.Start(IELoadMGInfo(i, item.IconUrl, item.Name, item.Description, item.Package));
        }
        // Set while pictures may still be loading; a slot is filled when its own routine ends.
        ListReady = true;
    }

    public IEnumerator IELoadAGInfo(int iIndex, string strUrlSS, string strNameTmp, string strPackTmp)
    {
        var picture = pictures.Picture(strUrlSS);
        yield return picture;
        AGAssetsStorage.Instance?.SetDataForStruct(iIndex, picture.Result ?? m_spriteDefault, strNameTmp, strPackTmp);
    }

    public IEnumerator IELoadNAVInfo(int iIndex, string strUrlSS, string strNameTmp, string strPackTmp)
    {
        var picture = pictures.Picture(strUrlSS);
        yield return picture;
        NAVAssetsStorage.Instance?.SetDataForStruct(iIndex, picture.Result ?? m_spriteDefault, strNameTmp, strPackTmp);
    }

    public IEnumerator IELoadMGInfo(int iIndex, string strUrlIcon, string strNameTmp, string strDesTmp, string strPackTmp)
    {
        var icon = pictures.Icon(strUrlIcon);
        yield return icon;
        MGAssetsStorage.Instance?.SetDataForStruct(iIndex, icon.Result ?? m_spriteDefaultIcon, strNameTmp, strDesTmp, strPackTmp);
    }

    /// <summary>Waits 3 s and opens the more-games panel (kept for the panels' own use; nothing starts it).</summary>
    public IEnumerator IEWaitToActiveMG()
    {
        yield return new WaitForSeconds(3f);
        MoreGameController.Instance?.EnableMoreGame();
    }
}
