/*
 * Keeps the promoted apps in one slot array per store; the exit panel and the native card read
 * theirs straight through Instance. CreateArrayStructItems has to run first, because it sizes the
 * array and puts an empty item in each slot. SetDataForStruct then replaces one slot by index, and
 * until the array is sized its data is silently dropped. AssetSlots does the allocation and the
 * bounds check for the stores.
 */
using Brimble.Platform;

namespace Brimble.Game.Services;

/// <summary>The exit panel's apps, filled at start-up by <see cref="ControllerServer"/>.</summary>
public sealed class AGAssetsStorage : Component
{
    public static AGAssetsStorage Instance = null!;
    public AGAppItemInfo[] m_pStructItem = Array.Empty<AGAppItemInfo>();

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    /// <summary>
    /// A repeated call throws away the filled slots and starts again with empty ones.
    /// </summary>
    public void CreateArrayStructItems(int iNum)
    {
        m_pStructItem = AssetSlots.Make<AGAppItemInfo>(iNum);
        Log.Debug("Create AG: " + m_pStructItem.Length);
    }

    public void SetDataForStruct(int iIndex, Sprite? picture, string name, string package)
    {
        if (!AssetSlots.Has(m_pStructItem, iIndex)) return;
        // Swaps in a new object, so code still holding the earlier item keeps its old contents.
        // With no picture and both texts empty, the slot still counts as unfilled.
        m_pStructItem[iIndex] = new AGAppItemInfo { spriteSS = picture, strName = name ?? "", strPack = package ?? "" };
    }
}

/// <summary>The native slot's apps, filled at start-up by <see cref="ControllerServer"/>.</summary>
public sealed class NAVAssetsStorage : Component
{
    public static NAVAssetsStorage Instance = null!;
    public NAVAppItemInfo[] m_pStructItem = Array.Empty<NAVAppItemInfo>();

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    public void CreateArrayStructItems(int iNum)
    {
        m_pStructItem = AssetSlots.Make<NAVAppItemInfo>(iNum);
        Log.Debug("Create NAV: " + m_pStructItem.Length);
    }

    public void SetDataForStruct(int iIndex, Sprite? picture, string name, string package)
    {
        if (!AssetSlots.Has(m_pStructItem, iIndex)) return;
        m_pStructItem[iIndex] = new NAVAppItemInfo { spriteSS = picture, strName = name ?? "", strPack = package ?? "" };
    }
}

/// <summary>The more-games list's apps, filled at start-up by <see cref="ControllerServer"/>.</summary>
public sealed class MGAssetsStorage : Component
{
    public static MGAssetsStorage Instance = null!;
    public MGAppItemInfo[] m_pStructItem = Array.Empty<MGAppItemInfo>();

    protected override void Awake() => ClaimSingle(ref Instance!, persistent: true);

    public void CreateArrayStructItems(int iNum) => m_pStructItem = AssetSlots.Make<MGAppItemInfo>(iNum);

    public void SetDataForStruct(int iIndex, Sprite? icon, string name, string description, string package)
    {
        if (!AssetSlots.Has(m_pStructItem, iIndex)) return;
        // The icon may stay null, while null texts become empty strings.
        m_pStructItem[iIndex] = new MGAppItemInfo
        {
            spriteIcon = icon, strName = name ?? "", strDescription = description ?? "", strPack = package ?? "",
        };
    }
}

internal static class AssetSlots
{
    public static T[] Make<T>(int count) where T : new()
    {
        // A negative count gives an empty array instead of throwing.
        var items = new T[Math.Max(0, count)];
        // A new array of a class type holds nulls, and the panels read IsFilled on items without a
        // null check.
        for (var i = 0; i < items.Length; i++) items[i] = new T();
        return items;
    }

    /// <summary>
    /// With 3 slots, indexes 0 to 2 pass; -1 and 3 do not.
    /// </summary>
    public static bool Has<T>(T[] items, int index) => index >= 0 && index < items.Length;
}
