using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Battle;

/// <summary>A skill control: a press readies skill <see cref="SkillNumber"/>. Skills show their range and effect only.</summary>
public sealed class SkillButton : Behaviour, IPointerDownHandler
{
    public SkillManager? theSkillMgr;
    public int SkillNumber;

    public void OnPointerDown(PointerEventData eventData) => theSkillMgr?.UseSkill(SkillNumber);
}
