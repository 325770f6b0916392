/*
 * Checks what Instantiate copies and when the copy wakes, for object trees, single components and
 * configuration assets. Several tests start from BuildTemplate, which fills a Holder whose fields
 * each stand for a different copying rule. Saved fields are copied deeply, references into the
 * tree are turned towards the copy, references out of it are kept, and the rest stay as a new
 * Holder has them. Awake records how often and where it ran, which shows that templates stay
 * asleep and copies wake in place.
 */
namespace Coilclash.Engine.Tests.Core;

public class InstantiateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and disposes it afterwards, so tests
    /// do not share an engine.
    /// </summary>
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Serializable]
    public sealed class Settings
    {
        public int Level;
        public List<string> Names = new();
    }

    public sealed class Holder : Behaviour
    {
        public int Number;
        /// <summary>
        /// Private, so it is saved only because of the attribute. The Secret property lets the
        /// tests reach it.
        /// </summary>
        [SerializeField] int _secret;
        [SerializeField] internal Transform? _inside;
        [SerializeField] internal GameObject? _outside;
        public List<Transform> Parts = new();
        public Settings Config = new();
        /// <summary>
        /// Public fields are copied, but this attribute takes the field out: 42 in the template
        /// becomes 0 in the copy.
        /// </summary>
        [NonSerialized] public int Runtime;
        /// <summary>
        /// Not copied although it is public: the copy keeps the empty dictionary from its own
        /// initializer.
        /// </summary>
        public Dictionary<string, int> NotSaved = new();
        public int AwakeCount;
        public Vector3 PositionAtAwake;

        public int Secret { get => _secret; set => _secret = value; }

        protected override void Awake()
        {
            AwakeCount++;
            // Read inside Awake to show that the pose was applied before waking and not after it.
            PositionAtAwake = transform.position;
        }
    }

    /// <summary>
    /// Gives the fields values that differ from their defaults, so that one lost in copying shows
    /// up. The outside object is not part of the template's tree, so the reference to it must
    /// survive unchanged.
    /// </summary>
    GameObject BuildTemplate(GameObject outside)
    {
        var root = GameObject.CreateTemplate("Dragon");
        var head = new GameObject("Head", root.transform);
        head.transform.localPosition = new Vector3(0f, 1f, 2f);
        head.layer = 7;
        var holder = root.AddComponent<Holder>();
        holder.Number = 5;
        holder.Secret = 9;
        holder._inside = head.transform;
        holder._outside = outside;
        holder.Parts.Add(head.transform);
        holder.Config.Level = 3;
        holder.Config.Names.Add("a");
        holder.Runtime = 42;
        holder.NotSaved["x"] = 1;
        return root;
    }

    [Fact]
    public void A_copy_Should_hold_copies_of_the_saved_state_with_inner_references_pointing_into_the_copy()
    {
        var outside = new GameObject("outside");
        var template = BuildTemplate(outside);
        var copy = EngineObject.Instantiate(template);
        var holder = copy.GetComponent<Holder>()!;
        var original = template.GetComponent<Holder>()!;

        Assert.Equal("Dragon(Clone)", copy.name);
        Assert.False(copy.isTemplate);
        Assert.Equal(5, holder.Number);
        Assert.Equal(9, holder.Secret);
        // The template's field points at its own Head. The copy's field must point at the copied
        // Head, or changes made through it would reach the template.
        Assert.Same(copy.transform.Find("Head"), holder._inside);
        Assert.Same(outside, holder._outside);
        Assert.Same(holder._inside, Assert.Single(holder.Parts));
        Assert.NotSame(original.Parts, holder.Parts);
        Assert.NotSame(original.Config, holder.Config);
        Assert.Equal(3, holder.Config.Level);
        Assert.Equal(["a"], holder.Config.Names);
        Assert.NotSame(original.Config.Names, holder.Config.Names);
        Assert.Equal(0, holder.Runtime);
        Assert.Empty(holder.NotSaved);
        Assert.Equal(7, copy.transform.Find("Head")!.gameObject.layer);
        Assert.Equal(new Vector3(0f, 1f, 2f), copy.transform.Find("Head")!.localPosition);
    }

    [Fact]
    public void A_template_Should_never_wake_and_its_copy_Should_wake_once_at_its_final_place()
    {
        var template = BuildTemplate(new GameObject("outside"));
        Assert.Equal(0, template.GetComponent<Holder>()!.AwakeCount);
        var copy = EngineObject.Instantiate(template, new Vector3(4f, 0f, 4f), Quaternion.Euler(0f, 90f, 0f));
        var holder = copy.GetComponent<Holder>()!;
        Assert.Equal(1, holder.AwakeCount);
        Assert.Equal(new Vector3(4f, 0f, 4f), holder.PositionAtAwake);
        // Running frames shows that the template is not woken later by the frame loop either.
        _game.RunFrames(3);
        Assert.Equal(0, template.GetComponent<Holder>()!.AwakeCount);
    }

    [Fact]
    public void Instantiate_under_a_parent_Should_keep_the_local_pose()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var template = GameObject.CreateTemplate("T");
        template.transform.localPosition = new Vector3(1f, 0f, 0f);
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.Same(parent.transform, copy.transform.parent);
        // The local x of 1 is kept under a parent at x 10, which gives 11. Keeping the world
        // position would give 1.
        Assert.Equal(new Vector3(11f, 0f, 0f), copy.transform.position);
        Assert.Equal(parent.scene, copy.scene);
    }

    [Fact]
    public void Instantiating_a_component_Should_copy_its_object_and_return_the_copied_component()
    {
        var template = BuildTemplate(new GameObject("outside"));
        // Passing a component copies the whole object it sits on, and the result is the matching
        // component there.
        var holderCopy = EngineObject.Instantiate(template.GetComponent<Holder>()!);
        Assert.NotSame(template, holderCopy.gameObject);
        Assert.Equal(5, holderCopy.Number);
    }

    [Fact]
    public void An_inactive_template_Should_give_an_inactive_copy_that_wakes_when_activated()
    {
        var template = GameObject.CreateTemplate("T");
        template.SetActive(false);
        template.AddComponent<Holder>();
        // The copy takes over the inactive state, so its Awake waits until SetActive(true).
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.AwakeCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.AwakeCount);
    }

    public sealed class Tuning : ConfigAsset
    {
        public float Speed = 1f;
        public List<int> Steps = new();
    }

    [Fact]
    public void Instantiating_a_configuration_asset_Should_give_an_independent_copy()
    {
        var asset = ConfigAsset.CreateInstance<Tuning>();
        asset.Speed = 3f;
        asset.Steps.Add(1);
        var copy = EngineObject.Instantiate(asset);
        // If both shared one list, the asset would now hold 1 and 2.
        copy.Steps.Add(2);
        Assert.Equal(3f, copy.Speed);
        Assert.Equal([1], asset.Steps);
    }
}
