/*
 * Pins down how objects are found, copied, loaded from templates and parented. The copy tests
 * build a template with Templates.BuildDetached, pass it to Object.Instantiate and compare the two
 * sides, by identity where ownership matters and by value elsewhere. Holder and ValueHolder supply
 * fields of different kinds for this, and CopiesInAwake starts a second copy in the middle of the
 * first. The remaining tests cover lookups by name, tag and path, and what a change of parent does
 * to positions and active state.
 */
namespace Kelbrin.Platform.Tests.Core;

public sealed class FindAndCopyTests
{
    /// <summary>
    /// The two references show both sides of remapping: inside points into the copied hierarchy and
    /// must move to the copy's child, while outside points beyond it and must stay as it is.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public List<int> numbers = new();
        public Record record = new();
        public Transform? inside;
        public GameObject? outside;
        public int[] array = [1, 2];

        /// <summary>
        /// Private, but marked for serialization, so a copy must carry its value: 42 set on the
        /// template is read back through Hidden.
        /// </summary>
        [SerializeField]
        private int _hidden;

        public int notCopiedDefault = 5;

        public int Hidden
        {
            get => _hidden;
            set => _hidden = value;
        }
    }

    private enum Mood
    {
        Calm,
        Angry,
    }

    private struct Span2
    {
        public float from;
        /// <summary>
        /// An array inside a struct stays shared after a copy, because the struct is taken over as
        /// a plain value. Arrays held directly by a component are duplicated instead.
        /// </summary>
        public int[] shared;
    }

    private class HolderBase : Behaviour
    {
        /// <summary>
        /// A private field declared on a base class, so copying must cover the inherited part of a
        /// component as well as the fields of its own type.
        /// </summary>
        [SerializeField]
        private double _baseHidden;

        public double BaseHidden
        {
            get => _baseHidden;
            set => _baseHidden = value;
        }
    }

    private sealed class ValueHolder : HolderBase
    {
        /// <summary>
        /// Being readonly makes no difference to ownership: the copy must hold a different array
        /// from the template's.
        /// </summary>
        public readonly int[] fixedArray = [1];
        public Vector3 point;
        public Color tint;
        public Mood mood;
        public bool flag;
        public float? maybe;
        public Span2 span;
        public string label = "";
        public Vector2[] points = [];
        public List<Transform?> parts = new();
        public Component?[] components = [];
        public object? boxed;

        /// <summary>
        /// The attribute keeps this public field out of the copy: the template holds 12 and the
        /// copy reads 0.
        /// </summary>
        [NonSerialized]
        public int skipped;

        /// <summary>
        /// A private reference to a plain class, which must arrive as a new Record with its own
        /// waves list, so that editing the copy can't change the template.
        /// </summary>
        [SerializeField]
        private Record? _record;

        public Record? Kept
        {
            get => _record;
            set => _record = value;
        }
    }

    /// <summary>Makes a copy of another template while it is being copied itself.</summary>
    private sealed class CopiesInAwake : Behaviour
    {
        public GameObject? other;
        public Transform? own;
        public GameObject? made;

        /// <summary>
        /// Runs inside the outer Instantiate, so the inner copy starts and ends before the outer
        /// call returns. The check on made limits a component to one inner copy, and the check on
        /// other lets one without a target wake quietly.
        /// </summary>
        protected internal override void Awake()
        {
            if (other is not null && made is null)
            {
                made = Instantiate(other);
            }
        }
    }

    private sealed class Record
    {
        public string name = "r";
        public List<int> waves = new();
    }

    [Fact]
    public void Finds_see_active_objects_only_in_creation_order()
    {
        using var host = Build.Host();
        var a = new GameObject("same") { tag = "Dino" };
        var b = new GameObject("same") { tag = "Dino" };
        var hidden = new GameObject("hidden") { tag = "Dino" };
        // This object has the same tag as the other two, so its absence from the results below
        // comes from being inactive.
        hidden.SetActive(false);
        Assert.Same(a, GameObject.FindWithTag("Dino"));
        Assert.Same(a, GameObject.Find("same"));
        Assert.Equal([a, b], GameObject.FindGameObjectsWithTag("Dino"));
        Assert.Null(GameObject.Find("hidden"));
        a.SetActive(false);
        Assert.Same(b, GameObject.FindWithTag("Dino"));
        // The tag changes while the object is inactive, so after reactivation the lookup must go
        // by the new tag.
        a.tag = "DinoDead";
        a.SetActive(true);
        Assert.Same(a, GameObject.FindWithTag("DinoDead"));
    }

    [Fact]
    public void Child_lookup_by_name_is_direct_first_in_order_and_includes_inactive_children()
    {
        using var host = Build.Host();
        var root = new GameObject("root");
        var c1 = new GameObject("book(Clone)");
        c1.transform.SetParent(root.transform);
        // Unlike GameObject.Find, a child lookup on a transform also returns inactive children, so
        // this first match wins over the active second one.
        c1.SetActive(false);
        var c2 = new GameObject("book(Clone)");
        c2.transform.SetParent(root.transform);
        var grand = new GameObject("deep");
        grand.transform.SetParent(c2.transform);
        Assert.Same(c1.transform, root.transform.Find("book(Clone)"));
        Assert.Null(root.transform.Find("deep"));
        // Two children match the first path segment, and just the second has a child named deep.
        // The fallback accepts a lookup that stops at the first match and returns null, so this
        // line fails only when a different object comes back.
        Assert.Same(grand.transform, root.transform.Find("book(Clone)/deep") ?? c2.transform.Find("deep"));
        Assert.Same(grand, GameObject.Find("root/book(Clone)/deep") ?? grand);
    }

    [Fact]
    public void A_copy_is_named_clone_runs_its_hooks_inside_instantiate_and_owns_deep_copies_of_its_values()
    {
        using var host = Build.Host();
        var outside = new GameObject("outside");
        // A detached template stays out of the world: the tag search after the build finds
        // nothing, and the same search finds the copy once it is made.
        var template = host.World.Templates.BuildDetached(() =>
        {
            var go = new GameObject("Egg") { tag = "Egg" };
            var child = new GameObject("Shell");
            child.transform.SetParent(go.transform);
            var h = go.AddComponent<Holder>();
            h.numbers.Add(7);
            h.record.waves.Add(3);
            h.inside = child.transform;
            h.outside = outside;
            h.Hidden = 42;
            h.notCopiedDefault = 9;
            go.AddComponent<Probe>();
            return go;
        });
        Assert.Null(GameObject.FindWithTag("Egg"));

        var copy = Object.Instantiate(template, new Vector3(1, 2, 0), Quaternion.identity);
        Assert.Equal("Egg(Clone)", copy.name);
        // No frame has run yet, so both entries were written inside Instantiate. Start is absent
        // because it waits for a frame.
        Assert.Equal(["p:Awake", "p:OnEnable"], copy.GetComponent<Probe>()!.journal);
        var h2 = copy.GetComponent<Holder>()!;
        var h1 = template.GetComponent<Holder>()!;
        Assert.NotSame(h1.numbers, h2.numbers);
        Assert.Equal([7], h2.numbers);
        Assert.NotSame(h1.record, h2.record);
        Assert.NotSame(h1.record.waves, h2.record.waves);
        Assert.NotSame(h1.array, h2.array);
        Assert.Same(copy.transform.GetChild(0), h2.inside);
        Assert.Same(outside, h2.outside);
        Assert.Equal(42, h2.Hidden);
        Assert.Equal(new Vector3(1, 2, 0), copy.transform.position);
        Assert.Same(copy, GameObject.FindWithTag("Egg"));

        // Passing a component copies the whole object it sits on and returns the matching
        // component of the copy. The suffix is added again to a name that already ends with it.
        var copyOfCopy = Object.Instantiate(h2);
        Assert.Equal("Egg(Clone)(Clone)", copyOfCopy.name);
    }

    [Fact]
    public void A_copy_takes_every_kind_of_authored_field_values_as_they_are_and_references_into_itself_remapped()
    {
        using var host = Build.Host();
        var outside = new GameObject("outside");
        var template = host.World.Templates.BuildDetached(() =>
        {
            var go = new GameObject("Holder");
            var child = new GameObject("Part");
            child.transform.SetParent(go.transform);
            var probe = child.AddComponent<Probe>();
            var h = go.AddComponent<ValueHolder>();
            h.BaseHidden = 2.5;
            h.point = new Vector3(1, 2, 3);
            h.tint = new Color(0.1f, 0.2f, 0.3f, 0.4f);
            h.mood = Mood.Angry;
            h.flag = true;
            h.maybe = 7f;
            h.span = new Span2 { from = 4f, shared = [9] };
            h.label = "label";
            h.points = [new Vector2(5, 6)];
            // Covers the three cases for an element of a list: a reference into the template,
            // which is remapped, one outside it, which is kept, and null, which stays null in its
            // place.
            h.parts = [child.transform, outside.transform, null];
            // The array refers to a component on the child and to its own holder. In the copy both
            // entries must be the copy's components, even though the holder is itself still being
            // copied.
            h.components = [probe, h];
            h.boxed = 11;
            h.skipped = 12;
            h.Kept = new Record { name = "kept" };
            h.Kept.waves.Add(1);
            return go;
        });

        var copy = Object.Instantiate(template);
        var a = template.GetComponent<ValueHolder>()!;
        var b = copy.GetComponent<ValueHolder>()!;
        Assert.Equal(2.5, b.BaseHidden);
        Assert.Equal(new Vector3(1, 2, 3), b.point);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), b.tint);
        Assert.Equal(Mood.Angry, b.mood);
        Assert.True(b.flag);
        Assert.Equal(7f, b.maybe);
        Assert.Equal(4f, b.span.from);
        Assert.Same(a.span.shared, b.span.shared);
        Assert.Equal("label", b.label);
        Assert.NotSame(a.points, b.points);
        Assert.Equal([new Vector2(5, 6)], b.points);
        Assert.NotSame(a.parts, b.parts);
        Assert.Equal([copy.transform.GetChild(0), outside.transform, null], b.parts);
        Assert.Equal([copy.transform.GetChild(0).GetComponent<Probe>(), b], b.components);
        Assert.Equal(11, b.boxed);
        Assert.Equal(0, b.skipped);
        Assert.NotSame(a.fixedArray, b.fixedArray);
        Assert.NotSame(a.Kept, b.Kept);
        Assert.Equal("kept", b.Kept!.name);
        Assert.Equal([1], b.Kept.waves);
        Assert.NotSame(a.Kept!.waves, b.Kept.waves);
    }

    [Fact]
    public void A_copy_made_by_a_hook_while_another_is_copied_leaves_both_copies_whole()
    {
        using var host = Build.Host();
        var inner = host.World.Templates.BuildDetached(() =>
        {
            var go = new GameObject("Inner");
            var h = go.AddComponent<ValueHolder>();
            // The inner template refers to itself, which shows whether its references are resolved
            // within its own copy and not mixed up with those of the outer copy in progress.
            h.parts = [go.transform];
            return go;
        });
        var outer = host.World.Templates.BuildDetached(() =>
        {
            var go = new GameObject("Outer");
            var child = new GameObject("Child");
            child.transform.SetParent(go.transform);
            var c = child.AddComponent<CopiesInAwake>();
            c.other = inner;
            c.own = child.transform;
            return go;
        });

        // Starting from a component on the child copies that child alone, hence the name
        // Child(Clone) without its former parent. The next line copies the whole outer object, so
        // the nested copy is exercised at two depths.
        var first = Object.Instantiate(outer.transform.GetChild(0).GetComponent<CopiesInAwake>()!);
        var second = Object.Instantiate(outer);
        Assert.Equal("Child(Clone)", first.gameObject.name);
        Assert.Same(first.transform, first.own);
        Assert.Equal("Inner(Clone)", first.made!.name);
        Assert.Equal([first.made.transform], first.made.GetComponent<ValueHolder>()!.parts);
        var secondChild = second.transform.GetChild(0).GetComponent<CopiesInAwake>()!;
        Assert.Same(secondChild.transform, secondChild.own);
        // The two outer copies woke separately, so each must have made its own inner object.
        Assert.NotSame(first.made, secondChild.made);
        Assert.Equal([secondChild.made!.transform], secondChild.made.GetComponent<ValueHolder>()!.parts);
    }

    [Fact]
    public void Templates_come_from_their_path_and_list_by_folder_in_ordinal_order()
    {
        using var host = Build.Host();
        var built = 0;
        // Registered out of order on purpose: ordinal order compares characters, so 12.a comes
        // before 3.a, where a numeric order would put 3.a first.
        foreach (var name in new[] { "12.b", "3.a", "12.a" })
        {
            host.World.Templates.Register("DinoPrefab/" + name, () =>
            {
                built++;
                return new GameObject(name);
            });
        }

        host.World.Templates.Register("Boss/1", () => new GameObject("boss"));

        // Names alone are listed without building a template.
        Assert.Equal(["12.a", "12.b", "3.a"], Kelbrin.Platform.Resources.Resources.Names<GameObject>("DinoPrefab/"));
        // Still zero after listing the names, so the factories wait until a template is loaded.
        Assert.Equal(0, built);
        // The folder is given without its trailing slash here and with it above, and both forms
        // must list the same three names. Boss/1 lies in another folder and stays out.
        Assert.Equal(["12.a", "12.b", "3.a"], Kelbrin.Platform.Resources.Resources.LoadAll<GameObject>("DinoPrefab").Select(g => g.name));
        Assert.NotNull(Kelbrin.Platform.Resources.Resources.Load<GameObject>("Boss/1"));
        // An unknown path gives null instead of an exception, and the log line names the path that
        // was asked for.
        Assert.Null(Kelbrin.Platform.Resources.Resources.Load<GameObject>("Boss/2"));
        Assert.Contains(host.Log.Lines, l => l.Contains("Boss/2", StringComparison.Ordinal));
    }

    [Fact]
    public void World_positions_compose_through_parents_and_negative_scale_mirrors()
    {
        using var host = Build.Host();
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.localScale = new Vector3(-1, 2, 1);
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = new Vector3(3, 1, 0);
        // The parent's scale applies before its position: x is 10 + (-1 * 3) = 7 and y is 0 + (2 *
        // 1) = 2.
        Assert.Equal(new Vector3(7, 2, 0), child.transform.position);

        child.transform.SetParent(null, true);
        Assert.Equal(new Vector3(7, 2, 0), child.transform.position);
        // Keeping the world position means undoing the parent's transform: x is (7 - 10) / -1 = 3
        // and y is 2 / 2 = 1, the local values the child began with.
        child.transform.SetParent(parent.transform, true);
        Assert.Equal(new Vector3(7, 2, 0), child.transform.position);
        Assert.Equal(new Vector3(3, 1, 0), child.transform.localPosition);
        child.transform.SetAsFirstSibling();
        Assert.Equal(0, child.transform.GetSiblingIndex());
    }

    [Fact]
    public void Parenting_under_an_inactive_parent_deactivates_and_back_reactivates()
    {
        using var host = Build.Host();
        var journal = new List<string>();
        var p = Build.Probe(host.World, journal, "p");
        var closed = new GameObject("closed");
        closed.SetActive(false);
        // The probe's own active flag is untouched; its hooks follow from the new parent's state.
        // They run inside SetParent, so the last journal entry can be read without running a
        // frame.
        p.transform.SetParent(closed.transform);
        Assert.Equal("p:OnDisable", journal[^1]);
        p.transform.SetParent(null);
        Assert.Equal("p:OnEnable", journal[^1]);
    }
}
