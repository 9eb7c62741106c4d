/*
 * Builds a skill marker by hand, with a range child and an effect child, and hands it to a
 * SkillManager. UseSkill readies it while the pointer is held; the marker then tracks the pointer
 * frame by frame, and the release swaps the range for the effect.
 */
using Kelbrin.Battle;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The skill placeholders: a readied skill's range marker follows the held pointer and leaves its effect
/// where the pointer is let go; nothing else happens.</summary>
[Collection(GameCollection.Name)]
public sealed class SkillPlaceholderTests
{
    [Fact]
    public void A_readied_skill_marker_follows_the_held_pointer_and_shows_its_effect_on_release()
    {
        using var w = new BattleWorld().Defence();
        var marker = new GameObject("SkillCircle");
        var range = new GameObject("Range");
        var effect = new GameObject("Effect");
        range.transform.SetParent(marker.transform, false);
        effect.transform.SetParent(marker.transform, false);
        // Inactive at first, so that showing it is left to UseSkill.
        marker.SetActive(false);
        var rangeObject = marker.AddComponent<SkillRangeObject>();
        rangeObject.Range = range;
        rangeObject.Effect = effect;
        var manager = new GameObject("SkillManager").AddComponent<SkillManager>();
        manager.skillCircleObj.Add(marker);

        var at = new Vector2(900f, 400f);
        // Pressed before the skill is readied, since the marker follows a pointer that is already
        // down.
        w.Host.PressPointer(at);
        manager.UseSkill(0);
        w.Host.RunFrames(2);
        Assert.True(range.activeSelf);
        Assert.False(effect.activeSelf);
        var pointer = MainWorld.MainCamera.ScreenToWorldPoint(new Vector3(at.x, at.y, 0f));
        // The marker sits at the pointer's world point shifted by the fixed Depth offset.
        Assert.Equal(pointer + SkillRangeObject.Depth, marker.transform.position);

        w.Host.ReleasePointer();
        w.Host.RunFrames(1);
        Assert.False(range.activeSelf);
        Assert.True(effect.activeSelf);
        Assert.Equal(0, manager.SkillRange_Number());
    }
}
