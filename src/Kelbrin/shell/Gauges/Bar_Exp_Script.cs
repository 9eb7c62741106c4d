using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The experience bar of the selected dinosaur, with its level text and level-up effect.</summary>
public sealed class Bar_Exp_Script : Behaviour
{
    public bool lerpColors;
    public Color fullColor = Color.white;
    public Color lowColor = Color.white;
    public float lerpSpeed = 6f;
    public Image? content;
    public Text? expText;
    public Text? levelText;
    public GameObject? levelUpParticle;
    public GameObject? levelUpText;
}
