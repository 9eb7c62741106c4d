using Kelbrin.Platform.Core;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Fires <see cref="onClick"/> when the primary button goes down and up over it (or over a child that does not take
/// the press itself), in the pointer phase. A button that is not <see cref="interactable"/> still takes the press,
/// so nothing above it gets it, but does nothing; a disabled button component takes nothing and the press goes on to
/// the objects above. With the colour tint transition its target graphic shows the normal, pressed or disabled tint.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [SerializeField]
    private ButtonClickedEvent _onClick = new();

    [SerializeField]
    private bool _interactable = true;

    [SerializeField]
    private Transition _transition = Transition.ColorTint;

    [SerializeField]
    private ColorBlock _colors = ColorBlock.defaultColorBlock;

    [SerializeField]
    private Graphic? _targetGraphic;

    private bool _pressed;
    private Graphic? _tinted;

    /// <summary>How the button shows its state: not at all, or by tinting its target graphic.</summary>
    public enum Transition
    {
        None,
        ColorTint,
    }

    /// <summary>The click listeners.</summary>
    public ButtonClickedEvent onClick
    {
        get => _onClick;
        set => _onClick = value ?? new ButtonClickedEvent();
    }

    /// <summary>Whether presses do anything; a non-interactable button shows the disabled tint.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                _pressed = false;
            }

            ApplyTint();
        }
    }

    public Transition transition
    {
        get => _transition;
        set
        {
            _transition = value;
            ApplyTint();
        }
    }

    public ColorBlock colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic the tint goes on; the graphic on the button's own object when not set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            ClearTint();
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>Interactable and enabled on an active object.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled;

    private void Click()
    {
        if (IsInteractable())
        {
            _onClick.Invoke();
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!_interactable)
        {
            return;
        }

        _pressed = true;
        ApplyTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    internal override void EngineEnable() => ApplyTint();

    internal override void EngineDisable()
    {
        _pressed = false;
        ClearTint();
    }

    private void ApplyTint()
    {
        if (!IsAttached || IsDestroyed || !isActiveAndEnabled)
        {
            return;
        }

        var g = _targetGraphic is not null && !_targetGraphic.IsDestroyed ? _targetGraphic : gameObject.GetComponent<Graphic>();
        if (!ReferenceEquals(g, _tinted))
        {
            ClearTint();
        }

        _tinted = g;
        if (g is null)
        {
            return;
        }

        if (_transition != Transition.ColorTint)
        {
            g.TintColor = Color.white;
            return;
        }

        var state = !_interactable ? _colors.disabledColor : _pressed ? _colors.pressedColor : _colors.normalColor;
        var m = _colors.colorMultiplier;
        g.TintColor = new Color(Mathf.Clamp01(state.r * m), Mathf.Clamp01(state.g * m), Mathf.Clamp01(state.b * m), Mathf.Clamp01(state.a * m));
    }

    private void ClearTint()
    {
        if (_tinted is not null && !_tinted.IsDestroyed)
        {
            _tinted.TintColor = Color.white;
        }

        _tinted = null;
    }
}
