/*
 * Switches shop panels and highlights the chosen tab. Both click handlers run ShowOwnPanel first,
 * then dim the other tabs and light their own: changeWindow tints the tab images and calls
 * BtnSounds, while changeWindow_outline recolours only the outlines. Start looks up this tab's
 * image and outline, replacing assigned values, and a missing one is not lit.
 */
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>A tab button of a shop panel: shows its own panel, hides the others and marks the tabs.</summary>
/// <remarks><see cref="btnFalse"/> pairs by index with <see cref="activeFalse"/>; a shorter list marks only the tabs it
/// has.</remarks>
public sealed class BtnToggle_shop : Behaviour
{
    public const byte OtherTabAlpha = 130;
    public static readonly Color OtherOutline = new(0.5f, 0.5f, 0.5f, 1f);

    public List<GameObject?> activeFalse = new();
    public GameObject? activeTrue;
    public List<Image?> btnFalse = new();
    public Image? btnTrue;
    public Outline? OutLine;

    protected override void Start()
    {
        btnTrue = GetComponent<Image>();
        OutLine = GetComponent<Outline>();
    }

    public void changeWindow()
    {
        ShowOwnPanel();
        // With three panels and four tabs, only tabs 0 to 2 are dimmed; the fourth keeps its
        // colour.
        var pairs = Math.Min(activeFalse.Count, btnFalse.Count);
        for (var i = 0; i < pairs; i++)
        {
            if (btnFalse[i])
            {
                // White at an alpha of 130 / 255f, about 0.51.
                btnFalse[i]!.color = new Color(1f, 1f, 1f, OtherTabAlpha / 255f);
            }
        }

        if (btnTrue)
        {
            btnTrue!.color = Color.white;
        }

        if (BtnSounds.instance)
        {
            BtnSounds.instance!.Enter();
        }
    }

    public void changeWindow_outline()
    {
        ShowOwnPanel();
        var pairs = Math.Min(activeFalse.Count, btnFalse.Count);
        for (var i = 0; i < pairs; i++)
        {
            var outline = btnFalse[i] ? btnFalse[i]!.GetComponent<Outline>() : null;
            if (outline)
            {
                outline!.effectColor = OtherOutline;
            }
        }

        if (OutLine)
        {
            OutLine!.effectColor = Color.white;
        }
    }

    private void ShowOwnPanel()
    {
        foreach (var go in activeFalse)
        {
            if (go)
            {
                go!.SetActive(false);
            }
        }

        // Shown last, so it stays visible even when activeFalse lists it too.
        if (activeTrue)
        {
            activeTrue!.SetActive(true);
        }
    }
}
