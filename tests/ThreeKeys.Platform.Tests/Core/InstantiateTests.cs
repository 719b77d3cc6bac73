/*
 * Checks what a cloned object shares with its template and what it gets anew. A template carrying
 * a Holder is instantiated, and the clone's Holder is compared field by field with the first one.
 * References into the copied subtree must point at the copies, while references to outside objects
 * stay as they are. The second test covers when a clone of an inactive template wakes.
 */
using System.Numerics;

namespace ThreeKeys.Platform.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Its fields cover the copying rules: public fields and private ones marked SerializeField are
    /// carried over, a plain private field is not, and NonCloned keeps a public field out.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Own;
        public Transform? OwnChild;
        public GameObject? Outside;
        public int[] Numbers = { 1, 2 };
        public GameObject[] Pieces = Array.Empty<GameObject>();
        public float Speed;
        [SerializeField] private int _hidden;
        private int _runtime;
        public int Hidden { get => _hidden; set => _hidden = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }
        /// <summary>
        /// The template has already counted its own Awake. Were this copied, the clone would start
        /// at 1 and its own Awake would make it 2.
        /// </summary>
        [NonCloned] public int Awakes;
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void A_clone_copies_the_subtree_and_points_inner_references_at_the_copies()
    {
        var world = TestWorld.Create();
        var outside = world.CreateObject("outside");
        var template = world.CreateObject("template");
        template.tag = "traps";
        template.layer = 8;
        var child = world.CreateObject("child", template.transform);
        child.transform.localPosition = new Vector3(0f, 1f, 0f);
        var holder = template.AddComponent<Holder>();
        holder.Own = child;
        holder.OwnChild = child.transform;
        holder.Outside = outside;
        // One inner and one outer reference, to show that array elements are redirected one by
        // one.
        holder.Pieces = new[] { child, outside };
        holder.Speed = 3.5f;
        holder.Hidden = 7;
        holder.Runtime = 9;

        var copy = world.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("template(Clone)", copy.name);
        Assert.Equal("traps", copy.tag);
        Assert.Equal(8, copy.layer);
        var copiedChild = copy.transform.GetChild(0).gameObject;
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copied.Own);
        Assert.Same(copiedChild.transform, copied.OwnChild);
        Assert.Same(outside, copied.Outside);
        Assert.Same(copiedChild, copied.Pieces[0]);
        Assert.Same(outside, copied.Pieces[1]);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        Assert.Equal(holder.Numbers, copied.Numbers);
        Assert.Equal(3.5f, copied.Speed);
        Assert.Equal(7, copied.Hidden);
        // The template held 9 here, but the clone keeps the default of the unmarked private field.
        Assert.Equal(0, copied.Runtime);
        Assert.Equal(1, copied.Awakes);
        // The child keeps its local offset (0, 1, 0) under the clone placed at (5, 0, 0).
        Assert.Equal(new Vector3(5f, 1f, 0f), copiedChild.transform.position);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_clone_that_wakes_when_switched_on()
    {
        var world = TestWorld.Create();
        var template = world.CreateObject("t");
        // Switched off before the component is added, so Awake has not run on the template either.
        template.SetActive(false);
        template.AddComponent<Holder>();
        var copy = world.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, copy.GetComponent<Holder>()!.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.Awakes);
    }
}
