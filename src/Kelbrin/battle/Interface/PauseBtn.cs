using System.Collections;
using Kelbrin.Play;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Battle;

/// <summary>
/// The battle's pause control, and on another object the auto-fire switch (whose state <see cref="paused"/> holds).
/// Pausing stops game time, so every timed routine of the battle waits; the pause block and the Home button show
/// while paused.
/// </summary>
public sealed class PauseBtn : Behaviour
{
    public const string HomeName = "HomeBtn";
    public const string AutoOnText = "Auto\nOn";
    public const string AutoOffText = "Auto\nOff";

    /// <summary>The battle's pause button. Only the one with the child "HomeBtn" registers: the meat offer pauses
    /// through it, and the auto switch has neither the Home button nor the pause block.</summary>
    public static PauseBtn? instance;

    private static readonly WaitForEndOfFrame s_endOfFrame = new();

    /// <summary>Paused (the pause button) or the switch's state (the auto switch).</summary>
    public bool paused;

    /// <summary>Shown while paused; takes the presses meant for the battle behind it.</summary>
    public GameObject? pauseBlock;

    /// <summary>The button's pictures: 0 running, 1 paused.</summary>
    public Sprite?[] buttonImg = [];

    /// <summary>The picture the sprites go on (the button's own).</summary>
    public Image? buttonImage;

    /// <summary>The auto switch's label.</summary>
    public UIText? autoOnOff_Text;

    private GameObject? _home;
    private bool _leaving;

    protected override void Start()
    {
        _home = transform.Find(HomeName)?.gameObject;
        if (_home is not null)
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Pauses the battle, or resumes it.</summary>
    public void Pause()
    {
        paused = !paused;
        Time.timeScale = paused ? 0f : 1f;
        if (buttonImage && buttonImg.Length > 1)
        {
            buttonImage!.sprite = buttonImg[paused ? 1 : 0];
        }

        pauseBlock?.SetActive(paused);
        _home?.SetActive(paused);
    }

    /// <summary>Leaves for the main screen. The battle's pending coins, crystals and experience are neither paid nor
    /// cleared here: the next battle's end settles them.</summary>
    public void Home()
    {
        Time.timeScale = 1f;
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        if (SubTowerScript.subTowerScript is { } loaders && loaders)
        {
            loaders.LoadMain();
        }
        else
        {
            Debug.Log("No scene loader: loading the main screen directly");
            SceneManager.LoadScene(SceneNames.Main);
        }

        (SpawnLoadingScript.FromOtherManager() ?? SpawnLoadingScript.instance)?.Loading();
    }

    public void MoveSideTrue()
    {
        paused = !paused;
        BtnSounds.instance?.Enter();
    }

    /// <summary>The auto switch: "Off" stops the auto fire of every dinosaur on the field; "On" lets the next press
    /// start it again.</summary>
    public void AutoOnOff()
    {
        var wasSet = paused;
        paused = !paused;
        BtnSounds.instance?.Enter();
        if (autoOnOff_Text)
        {
            autoOnOff_Text!.text = wasSet ? AutoOffText : AutoOnText;
        }

        SetTeamAuto(!wasSet);
        if (wasSet)
        {
            // The press on the switch is also a tap for the team, and a tap restarts their auto fire in this frame's
            // updates: stop it again once they have run.
            StartCoroutine(CancelAtEndOfFrame());
        }
    }

    private static void SetTeamAuto(bool on)
    {
        foreach (var go in GameObject.FindGameObjectsWithTag("Dino"))
        {
            if (!go.TryGetComponent<Dino_Individual>(out var dino) || dino is null)
            {
                continue;
            }

            if (!on)
            {
                dino.CancelAuto();
            }

            dino.autoOnOff = on;
        }
    }

    private IEnumerator CancelAtEndOfFrame()
    {
        yield return s_endOfFrame;
        SetTeamAuto(false);
    }

    /// <summary>Resumes the battle once <paramref name="busy"/> turns false (checked every frame in real time, so it
    /// also works while paused); at once when it already is.</summary>
    public void ResumeWhen(Func<bool> busy)
    {
        ArgumentNullException.ThrowIfNull(busy);
        StartCoroutine(ResumeAfter(busy));
    }

    private IEnumerator ResumeAfter(Func<bool> busy)
    {
        while (busy())
        {
            yield return null;
        }

        if (paused)
        {
            Pause();
        }
    }
}
