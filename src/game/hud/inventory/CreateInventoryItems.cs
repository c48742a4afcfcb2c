namespace Quillfern;

/// <summary>Keeps one slot below itself for each inventory record that is not Disabled.</summary>
public sealed class CreateInventoryItems : Behaviour
{
    /// <summary>The slot template.</summary>
    public Template pobj = null!;

    private readonly List<SceneObject> myPool = [];

    /// <summary>Whether a scene change went by while the bar was hidden.</summary>
    private bool isStale;

    public void LoadAllItems()
    {
        Log.Info("LOAD ALL ITEMS!");
        isStale = false;
        Owner.Children.ToList().ForEach(Discard);

        // The marker of scene 0 lies among the items.
        foreach (var record in Progress.FindAllEnabledInventoryItems(Global.ProfileID).Where(record => record.ID != 0))
        {
            MakeObject(record, visible: true);
        }
    }

    public void CheckInventoryOnSceneChange()
    {
        isStale = true;
        if (Owner.ActiveInHierarchy)
        {
            LoadAllItems();
        }
    }

    public SceneObject MakeObject(DatabaseItem dbi, bool visible)
    {
        var slot = pobj.Instantiate(Owner);
        slot.Name = dbi.Name;
        var picture = slot.Require<InitiateImage>();
        picture.myImage.Enabled = false;
        picture.myFrame.Enabled = visible;
        HopaObject kind = (HopaObjectType)dbi.Type switch
        {
            HopaObjectType.Inventory => slot.Add<KeshInventoryItem>(Identify),
            HopaObjectType.Plus => slot.Add<KeshPlusObject>(Identify),
            HopaObjectType.Eye => slot.Add<KeshEyeObject>(Identify),
            HopaObjectType.InventoryStock => slot.Add<KeshInventoryStock>(Identify),
            _ => throw new InvalidOperationException($"Record {dbi.ID} \"{dbi.Name}\" is not an inventory item"),
        };
        slot.Get<KeshInventoryItem>()?.activeImage = visible;
        Hint.RegisterHopaObject(kind);

        // The kinds act on the press, so a click has nothing left to do.
        slot.Require<Button>().Enabled = false;
        AsignHObject(slot, visible);
        Get<InventoryScroller>()?.Place(slot);
        return slot;

        void Identify(HopaObject made) => (made.ID, made.SceneID) = (dbi.ID, dbi.SceneID);
    }

    public void AsignHObject(SceneObject go, bool activ)
    {
        var kind = go.Require<HopaObject>();
        kind.Load();
        if (!activ)
        {
            kind.FullActive();
        }
    }

    /// <summary>The slot of an item, in view. A new one stays empty until the item arrives.</summary>
    public SceneObject AddObject(int itemID)
    {
        var slot = ReturnObjectPosition(itemID);
        if (slot?.Require<InitiateImage>().IsRetired == true)
        {
            Discard(slot);
            slot = null;
        }

        slot ??= MakeObject(DatabaseItem.Load(itemID, 0), visible: false);
        Get<InventoryScroller>()?.ScrollTo(slot);
        return slot;
    }

    public SceneObject? ReturnObjectPosition(int itemID) => SlotsOf(itemID).FirstOrDefault()?.Owner;

    public void SetObjectVisible(int itemID) => SlotsOf(itemID).ForEach(slot => slot.Owner.Show());

    public void RemoveInventoryObj(int localInt) => SlotsOf(localInt).ForEach(slot => slot.TurnOffInventoriItem());

    public void MakeEmptyObject()
    {
        var slot = pobj.Instantiate(Owner);
        myPool.Add(slot);
        slot.Require<InitiateImage>().DeactivateOutline();
    }

    protected override void OnEnable()
    {
        if (isStale)
        {
            LoadAllItems();
        }
    }

    protected override void OnStart() => LoadAllItems();

    /// <summary>Out of the bar at once, so that nothing finds it during the rest of the frame.</summary>
    private static void Discard(SceneObject slot)
    {
        slot.Hide();
        slot.SetParent(null);
        slot.Destroy();
    }

    private List<HopaObject> SlotsOf(int itemID) =>
        [.. Owner.Children.Select(child => child.Get<HopaObject>()).OfType<HopaObject>().Where(kind => kind.ID == itemID)];
}
