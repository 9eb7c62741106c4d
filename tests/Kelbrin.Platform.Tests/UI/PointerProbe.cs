using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.Tests.UI;

/// <summary>Writes every UI pointer event it receives into a shared journal as "label:Event".</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler
{
    public List<string> journal = new();
    public string label = "p";
    public List<Vector2> dragPositions = new();

    public void OnPointerDown(PointerEventData eventData) => journal.Add($"{label}:Down");

    public void OnPointerUp(PointerEventData eventData) => journal.Add($"{label}:Up");

    public void OnPointerClick(PointerEventData eventData) => journal.Add($"{label}:Click");

    public void OnBeginDrag(PointerEventData eventData) => journal.Add($"{label}:BeginDrag");

    public void OnDrag(PointerEventData eventData)
    {
        journal.Add($"{label}:Drag");
        dragPositions.Add(eventData.position);
    }

    public void OnEndDrag(PointerEventData eventData) => journal.Add($"{label}:EndDrag");
}

/// <summary>Only takes clicks: presses on it bubble past for down and up.</summary>
public sealed class ClickProbe : Behaviour, IPointerClickHandler
{
    public List<string> journal = new();
    public string label = "c";

    public void OnPointerClick(PointerEventData eventData) => journal.Add($"{label}:Click");
}

/// <summary>Counts the polled presses it sees in its update, whatever the UI does with them.</summary>
public sealed class PolledPresses : Behaviour
{
    public int downs;

    protected internal override void Update()
    {
        if (Kelbrin.Platform.Input.Input.GetMouseButtonDown(0))
        {
            downs++;
        }
    }
}

/// <summary>A target for bound click listeners.</summary>
public sealed class ClickTarget : Behaviour
{
    public List<string> calls = new();

    public void Plain() => calls.Add("Plain");

    public void WithInt(int n) => calls.Add($"WithInt({n})");

    public void WithText(string s) => calls.Add($"WithText({s})");

    public void WithObject(GameObject go) => calls.Add($"WithObject({(go == null ? "null" : go.name)})");

    public void Throws() => throw new InvalidOperationException("listener failed");
}
