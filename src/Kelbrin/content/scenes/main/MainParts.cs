using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>What the main screen's builders hand to each other while the scene is put together.</summary>
internal sealed class MainParts
{
    /// <summary>The menu hub's button component (camera moves, menu rows).</summary>
    public IfBtnClicked? Hub { get; set; }

    /// <summary>The save button of the upper row; its save box is built last, so it draws over the rows.</summary>
    public Button? SaveButton { get; set; }

    /// <summary>The lower row's nest button.</summary>
    public Button? NestButton { get; set; }

    /// <summary>The gold-bomb panel, which the free-rewards panel's gold-bomb video also opens.</summary>
    public GameObject? GoldBombPanel { get; set; }
}
