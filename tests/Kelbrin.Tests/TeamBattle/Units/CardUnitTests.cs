/*
 * Tests CharacterFSM from outside: each test opens its own UnitWorld, builds a unit with Card,
 * steps frames where needed and reads the unit's public fields. The world has to exist before the
 * first object is made, and a holder has to be built before its card, because Card hands it over
 * while the unit is still inactive. Frames last 1/60 s, so waits in seconds become the frame
 * counts asserted here.
 */
using Kelbrin.Platform.Animation;
using Kelbrin.State;
using Kelbrin.TeamBattle;

namespace Kelbrin.Tests.TeamBattle.Units;

/// <summary>The ally card unit: its set-up from the card, its search among the holder's children, its walk along x
/// and its attack every two seconds.</summary>
[Collection(GameCollection.Name)]
public sealed class CardUnitTests
{
    /// <summary>A card unit built as scene data would hold it: the picture with its animator and a "Mouth" first,
    /// the canvas holder second, the stats of card 10 (whose shot speed is 3) beside it.</summary>
    private static CharacterFSM Card(UnitWorld w, Vector2 at, bool isAlly = true, int species = 7, Transform? holder = null)
    {
        if (!Z_DataBase.instance)
        {
            var db = new GameObject("Z_DataBase").AddComponent<Z_DataBase>();
            db.Z_DinoSpecBase = Kelbrin.Platform.Resources.Resources.Load<Excel_Z_Dinos_spec>("DB/z_Excels/Z_Dinos_spec");
        }

        var go = new GameObject("Card");
        // Inactive until the fields below are filled, so the components' enable code first runs at
        // SetActive(true) with stats, side, species and holder in place. Activated earlier, the
        // unit would start from default values.
        go.SetActive(false);
        go.transform.position = new Vector3(at.x, at.y, 0f);
        var look = new GameObject("Look");
        look.transform.SetParent(go.transform, false);
        new GameObject("Mouth").transform.SetParent(look.transform, false);
        var animator = look.AddComponent<Animator>();
        animator.runtimeAnimatorController = new AnimatorController("Card").AddBool(FSM_Base.MoveBool).AddTrigger(FSM_Base.FireTrigger)
            .AddTrigger(FSM_Base.KnockBackTrigger).AddTrigger(FSM_Base.DeadTrigger);
        animator.runtimeAnimatorController.AddLayer().AddState("idle");
        animator.Recorder = new AnimatorRecorder();
        new GameObject("CanvasHolder").transform.SetParent(go.transform, false);
        var stats = go.AddComponent<CharacterBase>();
        stats.dinoNumber = 10;
        stats.dinoLevel = 3;
        var unit = go.AddComponent<CharacterFSM>();
        unit.isAlly = isAlly;
        unit.dinosSpecies = species;
        unit.TargetParent = holder;
        go.SetActive(true);
        _ = w;
        return unit;
    }

    /// <summary>
    /// Children keep the order of the arguments, which the tie test relies on. With no arguments
    /// the holder exists but is empty, a different case from a null holder.
    /// </summary>
    private static Transform Holder(params Vector2[] targets)
    {
        var holder = new GameObject("Targets").transform;
        foreach (var at in targets)
        {
            var t = new GameObject("Target").transform;
            t.SetParent(holder, false);
            t.position = new Vector3(at.x, at.y, 0f);
        }

        return holder;
    }

    /// <summary>
    /// No frame is run after Card, so everything asserted here has to happen during activation
    /// itself.
    /// </summary>
    [Fact]
    public void The_set_up_takes_the_card_and_the_stat_canvas_of_the_evolution_stage()
    {
        using var w = new UnitWorld();
        var unit = Card(w, Vector2.zero, holder: Holder(new Vector2(30f, 0f)));
        Assert.Equal(3, Z_DataBase.instance!.Z_DinoSpec(10).fireSpd_f);
        Assert.Equal(6f, unit.stoppingDistance);
        var health = 2f * unit.myCharacterBase!.total_HP;
        Assert.True(health > 0f);
        Assert.Equal(health, unit.currentHP);
        Assert.Equal(health, unit.theHP_BarScrpt!.MaxHpValue);
        Assert.Equal("Char_StatCanvas_2", unit.StatCanvasTrans!.name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        Assert.False(unit.theRageBarScrpt!.gameObject.activeSelf);
        Assert.Equal("Mouth", unit.myMouthTF!.name);
        Assert.Equal(new Vector3(1f, 0f, 0f), unit.initialVel_normalized);
    }

    [Fact]
    public void A_unit_of_the_other_side_walks_towards_negative_x_mirrored_with_a_red_bar()
    {
        using var w = new UnitWorld();
        var unit = Card(w, Vector2.zero, isAlly: false, holder: Holder(new Vector2(-30f, 0f)));
        Assert.Equal(-1f, unit.transform.localScale.x);
        Assert.Equal(Color.red, unit.theHP_BarScrpt!.content!.color);
        w.Frames(2);
        Assert.Equal(-3f, unit.myRb!.velocity.x);
    }

    /// <summary>
    /// Both targets are √(8² + 3²) = √73 ≈ 8.54 away, beyond the stopping distance of 6, so the
    /// unit walks. The direction is normalised over the full distance before y is dropped, leaving
    /// 3 × 8 / 8.54 ≈ 2.81 along x instead of the full 3. The monster search settles a tie the
    /// other way and keeps the first.
    /// </summary>
    [Fact]
    public void Of_two_equally_near_targets_the_later_child_is_chosen_and_the_walk_is_along_x_only()
    {
        using var w = new UnitWorld();
        var holder = Holder(new Vector2(8f, 3f), new Vector2(8f, -3f));
        var unit = Card(w, Vector2.zero, holder: holder);
        w.Frames(2);
        Assert.Same(holder.GetChild(1), unit.targetTF);
        Assert.Equal(CharacterState.Move, unit.state);
        Assert.Equal(0f, unit.myRb!.velocity.y);
        Assert.Equal(3f * 8f / MathF.Sqrt(73f), unit.myRb.velocity.x, 4);
    }

    /// <summary>
    /// A distance of 10 exceeds the stopping distance of 6, hence Move, but the x difference is 0
    /// and leaves nothing to walk along. The scale starts at -1, so ending at 1 proves the unit was
    /// turned.
    /// </summary>
    [Fact]
    public void A_target_straight_above_leaves_the_unit_in_move_standing_and_facing_right()
    {
        using var w = new UnitWorld();
        var unit = Card(w, Vector2.zero, holder: Holder(new Vector2(0f, 10f)));
        unit.transform.localScale = new Vector3(-1f, 1f, 1f);
        w.Frames(30);
        Assert.Equal(CharacterState.Move, unit.state);
        Assert.Equal(Vector2.zero, unit.myRb!.velocity);
        Assert.Equal(1f, unit.transform.localScale.x);
        Assert.True(unit.StatCanvasTrans!.localScale.x > 0f);
    }

    /// <summary>
    /// Idle alone cannot tell a unit that was never set up from one that found no target; the
    /// missing stat canvas marks the first case.
    /// </summary>
    [Fact]
    public void Without_a_holder_the_unit_is_never_set_up_and_an_empty_holder_leaves_it_idle_and_still()
    {
        using var w = new UnitWorld();
        var loose = Card(w, Vector2.zero);
        w.Frames(10);
        Assert.Equal(CharacterState.Idle, loose.state);
        Assert.Null(loose.StatCanvasTrans);

        var empty = Card(w, new Vector2(0f, 4f), holder: Holder());
        w.Frames(10);
        Assert.Equal(CharacterState.Idle, empty.state);
        Assert.Equal(Vector2.zero, empty.myRb!.velocity);
    }

    /// <summary>
    /// The target at 5 is inside the stopping distance of 6, so the attack starts within two
    /// frames. The 250 frames counted are about 4.2 s, room for at least two shots 120 frames
    /// apart.
    /// </summary>
    [Fact]
    public void The_attack_repeats_every_two_seconds_and_any_movement_during_the_wait_sends_the_unit_back_to_its_search()
    {
        using var w = new UnitWorld();
        var holder = Holder(new Vector2(5f, 0f));
        var unit = Card(w, Vector2.zero, holder: holder);
        w.Frames(2);
        Assert.Equal(CharacterState.Attack, unit.state);
        var recorder = unit.myAnimator!.Recorder!;
        recorder.Clear();
        var fires = new List<int>();
        for (var frame = 1; frame <= 250; frame++)
        {
            w.Frames(1);
            if (recorder.Entries.Any(r => r.Kind == AnimatorRecordKind.SetTrigger && r.Name == FSM_Base.FireTrigger))
            {
                fires.Add(frame);
            }

            recorder.Clear();
        }

        Assert.True(fires.Count >= 2);
        Assert.All(fires.Zip(fires.Skip(1)), p => Assert.InRange(p.Second - p.First, 120, 121));
        Assert.Equal(CharacterState.Attack, unit.state);

        // The move is noticed when the running wait ends, not before: the unit searches again and attacks anew
        // at the new distance.
        holder.GetChild(0).position += new Vector3(0.001f, 0f, 0f);
        var left = 0;
        for (var frame = 1; frame <= 130 && left == 0; frame++)
        {
            w.Frames(1);
            left = unit.state == CharacterState.Attack ? 0 : frame;
        }

        // Counted from the move, which came after frame 250: a last shot in frame 241 gives 241 +
        // 120 - 250 = 111.
        var waitEnds = fires[^1] + 120 - 250;
        Assert.InRange(left, waitEnds - 1, waitEnds + 1);
        w.Frames(5);
        // The target is still in reach at about 5.001, so the updated distance can only come from
        // a new search.
        Assert.Equal(Vector2.Distance(unit.transform.position, holder.GetChild(0).position), unit.distance);
    }

    [Fact]
    public void Enabling_again_gives_full_health_one_fresh_canvas_and_no_second_event_receiver()
    {
        using var w = new UnitWorld();
        var unit = Card(w, Vector2.zero, holder: Holder(new Vector2(30f, 0f)));
        w.Frames(2);
        unit.currentHP = 10f;
        unit.enabled = false;
        unit.enabled = true;
        w.Frames(1);
        Assert.Equal(2f * unit.myCharacterBase!.total_HP, unit.currentHP);
        // Rules out that full health happens to equal the 10 set above, where the equality would
        // hold without any refill.
        Assert.True(unit.currentHP > 10f);
        Assert.Single(unit.myAnimator!.GetComponents<BattleAnimionFunction>());
        w.Frames(1);
        Assert.Equal(1, unit.myCanvas!.childCount);
        Assert.Equal(1f, unit.transform.localScale.x);
    }
}
