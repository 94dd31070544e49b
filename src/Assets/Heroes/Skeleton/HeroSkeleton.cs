/*
 * Builds the node tree of one hero in a single pass of the constructor and gathers what hangs on
 * it in Containers, Modifiers and Limbs. The trunk comes first: arms, legs and head attach to the
 * nodes that AddHips and AddChest use or return. A body part is a joint, which is turned but keeps
 * a scale of one, with a bone of the same name below it that takes the physique's scale. Since
 * joints pass on no such scale, offsets between them are multiplied by the physique in code.
 * Places are given in centimetres, and AddNode, AddTrunk and AddLimb convert them to metres.
 */
using Vorlan.CharacterCreator;
using static Vorlan.Zelvo.Assets.HeroBones;

namespace Vorlan.Zelvo.Assets;

/// <summary>Builds the nodes of one body, with a container for every slot and a limb for the ragdoll on every large bone.</summary>
internal sealed class HeroSkeleton
{
    private readonly Physique m_physique;

    public HeroSkeleton(Physique physique)
    {
        m_physique = physique;
        Body = new Node("Body") { LocalScale = new Vector3(physique.Size) };
        // Must be set before the Add methods below run, since they hang their nodes from Hips. The
        // chain is Body, Spin, Root, Hips, and only the last joint is raised, by 95 cm before the
        // body's size is applied.
        Hips = AddJoint(AddJoint(AddJoint(Body, SPIN), ROOT), HIPS, new Vector3(0, HIPS_HEIGHT, 0));
        var seat = AddHips();
        var chest = AddChest();
        AddHead(chest);
        foreach (var side in Enum.GetValues<BodySide>())
        {
            AddArm(chest, side);
            AddLeg(side);
            // The seat is scaled by the waist, so the offset widens with it: at a waist of 1.2 the
            // left hip slot lies at -67.2 cm, not -56.
            AddSlot(side == BodySide.Left ? ItemType.LeftHip : ItemType.RightHip, seat, new Vector3((int)side * 56, 8, 0));
        }
    }

    public Node Body { get; }

    public Node Hips { get; }

    /// <summary>
    /// Indexed by the number of the ItemType, so the enum's values must run from zero without gaps.
    /// A type that no AddSlot call names leaves a null here.
    /// </summary>
    public RigItemContainer[] Containers { get; } = new RigItemContainer[Enum.GetValues<ItemType>().Length];

    public List<InterpolationModifier> Modifiers { get; } = [];

    public List<Limb> Limbs { get; } = [];

    /// <summary>
    /// Only the place is converted to metres; the scale is a plain factor and passes through.
    /// </summary>
    private static Node AddNode(Node parent, string name, Vector3 place, Vector3 scale) =>
        parent.Children.Add(new Node(name) { LocalPosition = place * CENTIMETRE, LocalScale = scale });

    private static Node AddJoint(Node parent, string bone, Vector3 place = default) => AddNode(parent, Joint(bone), place, Vector3.One);

    private Node AddHips()
    {
        AddTrunk(Hips, height: 0, halfWidth: 24 * m_physique.Waist, radius: 42 * m_physique.Waist, swing: 0);
        // These slots are skinned, so they hang from the unscaled joint and get a SkinRenderer in
        // place of a MeshHolder.
        foreach (var slot in (ItemType[])[ItemType.Body, ItemType.Shirt, ItemType.Feet, ItemType.Pants, ItemType.Arms, ItemType.Hands])
            AddSlot(slot, Hips, new Vector3(0, 70, 0), isSkinned: true);

        var seat = AddNode(Hips, HIPS, default, new Vector3(m_physique.Waist, 1, m_physique.Waist));
        AddSlot(ItemType.Belt, seat);
        // Hangs from the joint, not from the seat, so its distance behind the hips has to be
        // multiplied by the waist here.
        AddNode(Hips, TAIL, new Vector3(0, 8, -38 * m_physique.Waist), Vector3.One);
        return seat;
    }

    private Node AddChest()
    {
        var (width, height) = (m_physique.Chest, m_physique.ChestStretch);
        // Spine and chest joints share one spot, 12 cm above the hips, so the trunk can bend twice
        // there.
        var joint = AddJoint(AddJoint(Hips, SPINE, new Vector3(0, 12, 0)), CHEST);
        AddTrunk(joint, 50 * height, halfWidth: 36 * width, radius: 48 * width, swing: 22);
        AddSlot(ItemType.Shoulders, AddNode(joint, CHEST, default, new Vector3(width, height, width)));
        var back = AddJoint(joint, BACK, new Vector3(0, 80 * height, -36 * width));
        AddSlot(ItemType.Back, AddNode(back, BACK, default, new Vector3(width, 1, 1)));
        return joint;
    }

    private void AddHead(Node chest)
    {
        var size = m_physique.Head;
        // A chest broader than common pushes the head forward to clear it: a factor of 1.2 gives 4
        // + 30 * 0.2 = 10 cm, while 0.9 stays at 4.
        var joint = AddJoint(chest, HEAD, new Vector3(0, 92 * m_physique.ChestStretch, 4 + 30 * MathF.Max(0, m_physique.Chest - 1)));
        var head = AddNode(joint, HEAD, new Vector3(0, 56 * size, 4), new Vector3(size));
        AddLimb(joint, from: 52 * size, to: 60 * size, radius: 70 * size, mass: 3, swing: 28, twist: 30);
        AddNode(head, MOUTH, new Vector3(0, MOUTH_HEIGHT, 0), Vector3.One);
        AddSlot(ItemType.Eyes, AddNode(head, EYES, default, Vector3.One));
        foreach (var slot in (ItemType[])[ItemType.Head, ItemType.Face, ItemType.Hair])
            AddSlot(slot, head);
    }

    private void AddArm(Node chest, BodySide side)
    {
        var (isLeft, bulk) = (side == BodySide.Left, m_physique.Arms);
        var flesh = new Vector3(bulk, m_physique.ArmStretch, bulk);
        // The arm below hangs from this socket and not from the shoulder joint, so turning the
        // shoulder joint leaves the arm where it is.
        var socket = AddJoint(chest, $"{side}Socket", new Vector3((int)side * 64 * m_physique.Chest, 70 * m_physique.ChestStretch, 0));
        var plate = AddSlot(isLeft ? ItemType.LeftShoulder : ItemType.RightShoulder, socket).Node;
        plate.LocalScale = new Vector3(bulk);
        Modifiers.Add(new InterpolationModifier(plate, socket, AddJoint(socket, Shoulder(side))));

        var arm = AddJoint(socket, Arm(side));
        AddNode(arm, Arm(side), default, flesh);
        AddLimb(arm, from: -10, to: -m_physique.UpperArmLength, radius: 22 * bulk, mass: 1.5f, swing: 130);

        // The elbow must lie where the stretched upper arm ends. With arms of 1.5 the stretch is
        // 1.3, which puts it 42 * 1.3 = 54.6 cm down.
        var forearm = AddJoint(arm, Forearm(side), new Vector3(0, -m_physique.UpperArmLength, 0));
        AddSlot(isLeft ? ItemType.LeftForearm : ItemType.RightForearm, AddNode(forearm, Forearm(side), default, flesh));
        AddLimb(forearm, from: -10, to: -m_physique.ForearmLength, radius: 24 * bulk, mass: 1.5f, swing: 90);
        AddHand(forearm, side);
    }

    private void AddHand(Node forearm, BodySide side)
    {
        var joint = AddJoint(forearm, Hand(side), new Vector3(0, -m_physique.ForearmLength, 0));
        AddNode(joint, Hand(side), default, new Vector3(float.Lerp(1, m_physique.Arms, 0.8f)));
        // The slot sits on the joint rather than on the scaled hand bone, so a held item keeps its
        // size whatever the arms are.
        AddSlot(side == BodySide.Left ? ItemType.LeftHand : ItemType.RightHand, joint).Node.LocalRotation =
            Rotations.Euler(-Weapons.HELD_PITCH, 0, 0);
        if (side == BodySide.Left)
            AddNode(joint, BOWSTRING, new Vector3(0, 0, -34), Vector3.One);

        // As long as a weapon, so that whatever is held comes to lie on the ground.
        AddLimb(joint, from: -40, to: 130, radius: 24, mass: 1, swing: 170);
    }

    private void AddLeg(BodySide side)
    {
        var bulk = float.Lerp(1, m_physique.Waist, 0.7f);
        var leg = AddJoint(Hips, Leg(side), m_physique.HipSocket(side));
        AddNode(leg, Leg(side), default, new Vector3(bulk, 1, bulk));
        // Leg length ignores the physique, which keeps the soles on the ground: 95 for the hips,
        // -8 for the socket and -65 for the leg leave the ankle at 22, its ANKLE_HEIGHT.
        AddNode(AddJoint(leg, Foot(side), new Vector3(0, -LEG_LENGTH, 0)), Foot(side), default, new Vector3(bulk, 1, bulk));
        AddLimb(leg, from: -20, to: -62, radius: 23, mass: 2, swing: 50, twist: 35);
    }

    private MeshRenderer AddSlot(ItemType slot, Node bone, Vector3 place = default, bool isSkinned = false)
    {
        // Starts disabled, so a slot draws nothing until its renderer is enabled. The skeleton is
        // Body, which must exist by now.
        var renderer = new MeshRenderer { Skeleton = Body, Enabled = false }.On(AddNode(bone, Prefix.CONTAINER + slot, place, Vector3.One));
        Containers[(int)slot] = new RigItemContainer
        {
            Name = slot.ToString(),
            ItemType = slot,
            Renderer = renderer,
            SkinRenderer = isSkinned ? renderer : null,
            MeshHolder = isSkinned ? null : renderer,
        };
        return renderer;
    }

    // Crosswise, or a fallen hero would roll about like a log.
    private void AddTrunk(Node joint, float height, float halfWidth, float radius, float swing)
    {
        var (left, right) = (new Vector3(-halfWidth, height, 0), new Vector3(halfWidth, height, 0));
        Limbs.Add(new Limb(joint, left * CENTIMETRE, right * CENTIMETRE, radius * CENTIMETRE, Mass: 6, swing, Twist: swing));
    }

    /// <summary>
    /// The limb runs along the joint's Y axis, so a negative end lies below the joint and a
    /// positive one above.
    /// </summary>
    private void AddLimb(Node joint, float from, float to, float radius, float mass, float swing = 0, float twist = 0) =>
        Limbs.Add(new Limb(joint, new(0, from * CENTIMETRE, 0), new(0, to * CENTIMETRE, 0), radius * CENTIMETRE, mass, swing, twist));
}
