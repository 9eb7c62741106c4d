using Kelbrin.Platform.Resources;

namespace Kelbrin.TeamBattle;

/// <summary>An item of the catalogue and of the bag. Its icon is the packaged picture "ItemIcon/" + id, or none.</summary>
public sealed class Item
{
    public const string IconFolder = "ItemIcon/";

    public int itemID;
    public int itemType1;
    public int itemType2;
    public int itemType3;
    public string itemName = string.Empty;
    public string itemDescription = string.Empty;
    public int itemCount;
    public Sprite? itemIcon;
    public ItemType itemType;
    public int atk;
    public int def;
    public int recover_hp;
    public int recover_mp;

    public Item(int _itemID, string _itemName, string _itemDes, ItemType _itemType, int _atk, int _def, int _recover_hp,
        int _recover_mp, int _itemCount)
    {
        itemID = _itemID;
        itemName = _itemName;
        itemDescription = _itemDes;
        itemType = _itemType;
        atk = _atk;
        def = _def;
        recover_hp = _recover_hp;
        recover_mp = _recover_mp;
        itemCount = _itemCount;
        itemIcon = Resources.Load(IconFolder + _itemID.ToString(System.Globalization.CultureInfo.InvariantCulture), typeof(Sprite)) as Sprite;
    }

    private Item(Item source) => (itemID, itemType1, itemType2, itemType3, itemName, itemDescription, itemCount, itemIcon, itemType,
        atk, def, recover_hp, recover_mp) = (source.itemID, source.itemType1, source.itemType2, source.itemType3, source.itemName,
        source.itemDescription, source.itemCount, source.itemIcon, source.itemType, source.atk, source.def, source.recover_hp,
        source.recover_mp);

    /// <summary>A copy for the bag, so what the bag changes stays out of the catalogue.</summary>
    public Item Copy() => new(this);
}
