namespace Kelbrin.Playthrough.Journeys;

/// <summary>What one roster journey did.</summary>
public sealed class RosterReport
{
    public int RosterSize { get; set; }

    /// <summary>The slot in play before and the one chosen.</summary>
    public int Before { get; set; } = -1;

    public int Chosen { get; set; } = -1;

    public string? DetailsName { get; set; }

    /// <summary>Wheel steps taken in the book.</summary>
    public int BookScrolls { get; set; }

    /// <summary>The species names the book's large panel showed.</summary>
    public List<string> BookPages { get; } = new();
}
