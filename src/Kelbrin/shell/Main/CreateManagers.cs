namespace Kelbrin.Shell;

/// <summary>Makes the roster, book and shop windows of the main screen from their templates, at most one of each per
/// scene. The roster and book windows go under the object tagged "active", the shop window under the main canvas;
/// copies are found again by their "(Clone)" names.</summary>
public sealed class CreateManagers : Behaviour
{
    public const string ActiveTag = "active";
    public const string MainCanvasTag = "MainCanvas";
    public const string InventoryClone = "inventory(Clone)";
    public const string BookClone = "book(Clone)";
    public const string ShopClone = "Shop(Clone)";

    public GameObject? inventory;
    public GameObject? shop;
    public GameObject? book;

    public void createInven()
    {
        var active = GameObject.FindWithTag(ActiveTag);
        if (!active || active!.transform.Find(InventoryClone) || active.transform.Find("inventory"))
        {
            return;
        }

        MakeInventory(active);
    }

    public void createShop()
    {
        var canvas = GameObject.FindWithTag(MainCanvasTag);
        if (!canvas || canvas!.transform.Find(ShopClone) || !shop)
        {
            return;
        }

        var copy = Instantiate(shop!, canvas.transform);
        copy.transform.position = Vector3.zero;
        copy.transform.localScale = new Vector3(1f, 1f, 0f);
    }

    /// <summary>Makes the book window when there is none yet, so the book button works on its own.</summary>
    public void createBook()
    {
        var active = GameObject.FindWithTag(ActiveTag);
        if (!active || active!.transform.Find(BookClone))
        {
            return;
        }

        MakeBook(active);
    }

    public void createAll()
    {
        var active = GameObject.FindWithTag(ActiveTag);
        if (active && !active!.transform.Find(InventoryClone))
        {
            MakeInventory(active);
            Debug.Log("invve");
        }

        if (active && !active!.transform.Find(BookClone))
        {
            Debug.Log("book");
            MakeBook(active);
        }

        var canvas = GameObject.FindWithTag(MainCanvasTag);
        if (canvas && !canvas!.transform.Find(ShopClone) && shop)
        {
            var copy = Instantiate(shop!, canvas.transform);
            copy.transform.localScale = new Vector3(1f, 1f, 0f);
            copy.transform.localPosition = Vector3.zero;
        }
    }

    private void MakeInventory(GameObject active)
    {
        if (!inventory)
        {
            return;
        }

        var copy = Instantiate(inventory!, active.transform);
        copy.transform.position = Vector3.zero;
    }

    private void MakeBook(GameObject active)
    {
        if (book)
        {
            Instantiate(book!, active.transform);
        }
    }
}
