using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.Props;

/// <summary>
/// Builders of the house's one-off operable things: the cell door and its pins, the wardrobe's double
/// doors, the sliding door, the bookcase door, the guillotine, the microwave, the tunnel hatch, the
/// car's loose door and glove box, the tool locker. Each returns its root: the object that carries
/// the animations, the tag and (where the open-door button reads it) the collider the aim meets.
/// Positions are world metres, yaw in degrees; the parts are placed in the root's own axes.
/// </summary>
public static class MechanismRigs
{
    private static readonly Color Iron = new(0.22f, 0.22f, 0.24f);
    private static readonly Color Rust = new(0.4f, 0.25f, 0.16f);
    private static readonly Color OldWood = new(0.3f, 0.2f, 0.13f);
    private static readonly Color Steel = new(0.7f, 0.72f, 0.75f);

    private const float HandleHeight = 1.1f;

    /// <summary>
    /// A leaf hung on a vertical hinge line through <paramref name="hinge"/> (its foot): the leaf runs
    /// from the hinge along the root's right (or left) axis and swings its free edge to the front.
    /// </summary>
    public readonly record struct HingedLeaf(float Width, float Height, float Thickness, bool RunsRight, Color Color)
    {
        /// <summary>The turn about the up axis that brings the free edge forward by <paramref name="degrees"/>.</summary>
        public float Opening(float degrees) => RunsRight ? -degrees : degrees;

        public Vector3 Centre => new(RunsRight ? Width / 2f : -Width / 2f, Height / 2f, 0f);
    }

    /// <summary>
    /// The cell door: a barred leaf that starts open. "prisondoorOpen" and "prisondoorClose" swing it,
    /// "prisondoorLocked" rattles it shut. The position is the bottom of its hinge line.
    /// </summary>
    public static SceneObject CellDoor(Simulation sim, string name, Vector3 hinge, float yaw, float width, float height)
    {
        const float swing = 95f, seconds = 0.8f;
        var leaf = new HingedLeaf(width, height, 0.06f, RunsRight: true, Iron);
        var root = Leaf(sim, name, hinge, yaw, leaf, drawn: false);
        // Bars, with a rail at the top, the middle and the foot.
        for (float x = 0.08f; x < width - 0.04f; x += 0.14f)
            DoorRigs.Panel(sim, root.Transform, new Vector3(x, height / 2f, 0f), new Vector3(0.03f, height, 0.03f), Iron);
        foreach (float y in new[] { 0.1f, height / 2f, height - 0.06f })
            DoorRigs.Panel(sim, root.Transform, new Vector3(width / 2f, y, 0f), new Vector3(width, 0.06f, leaf.Thickness), Rust);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Swing("prisondoorOpen", yaw, 0f, leaf.Opening(swing), seconds));
        anim.AddClip(Swing("prisondoorClose", yaw, leaf.Opening(swing), 0f, seconds));
        anim.AddClip(DoorRigs.Rattle("prisondoorLocked", yaw));
        root.AddComponent<AudioSource>().SpatialBlend = 1f;
        root.Transform.EulerAngles = new Vector3(0f, yaw + leaf.Opening(swing), 0f);
        return root;
    }

    /// <summary>
    /// A hinge pin of the cell door, held still (a kinematic body) until it is pulled: "sprintAnim"
    /// draws it up out of its knuckle.
    /// </summary>
    public static SceneObject Pin(Simulation sim, string name, Vector3 position, float yaw)
    {
        var size = new Vector3(0.05f, 0.3f, 0.05f);
        var root = DoorRigs.Root(sim, name, position, yaw);
        DoorRigs.Solid(root, Vector3.Zero, size);
        DoorRigs.Panel(sim, root.Transform, Vector3.Zero, size, Steel);
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = 0.5f;
        root.AddComponent<Animation>().AddClip(AnimationClips.Slide("sprintAnim", position, position + new Vector3(0f, 0.25f, 0f), 0.5f));
        return root;
    }

    /// <summary>A small cloud of golden sparks, for the pins' hint and the broken microwave.</summary>
    public static ParticleEmitter Sparks(SceneObject obj, float rate, Color color)
    {
        var sparks = obj.AddComponent<ParticleEmitter>();
        sparks.RatePerSecond = rate;
        sparks.Lifetime = 0.5f;
        sparks.Speed = 0.8f;
        sparks.SpreadDegrees = 80f;
        sparks.StartSize = 0.04f;
        sparks.EndSize = 0.01f;
        sparks.StartColor = color;
        sparks.EndColor = color with { A = 0f };
        sparks.Gravity = new Vector3(0f, -3f, 0f);
        return sparks;
    }

    /// <summary>Bars standing across a wall, <paramref name="length"/> along the root's right axis; the collider stays off.</summary>
    public static SceneObject Bars(Simulation sim, string name, Vector3 position, float yaw, float length, float height, bool solid)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        if (solid)
            DoorRigs.Solid(root, new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 0.06f));
        else
        {
            for (float x = -length / 2f + 0.07f; x < length / 2f; x += 0.14f)
                DoorRigs.Panel(sim, root.Transform, new Vector3(x, height / 2f, 0f), new Vector3(0.03f, height, 0.03f), Iron);
            DoorRigs.Panel(sim, root.Transform, new Vector3(0f, height - 0.06f, 0f), new Vector3(length, 0.06f, 0.06f), Rust);
            DoorRigs.Solid(root, new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 0.06f)).Enabled = false;
        }
        return root;
    }

    /// <summary>One door of the double wardrobe, open at first: <paramref name="openAnimation"/> and <paramref name="closeAnimation"/> swing it.</summary>
    public static SceneObject WardrobeDoor(Simulation sim, string name, Vector3 hinge, float yaw, HingedLeaf leaf,
        string openAnimation, string closeAnimation)
    {
        const float swing = 100f, seconds = 0.6f;
        var root = Leaf(sim, name, hinge, yaw, leaf);
        DoorRigs.Panel(sim, root.Transform, leaf.Centre + new Vector3(leaf.RunsRight ? leaf.Width / 2f - 0.1f : -leaf.Width / 2f + 0.1f, 0f, 0.04f),
            new Vector3(0.03f, 0.15f, 0.03f), Steel);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Swing(openAnimation, yaw, 0f, leaf.Opening(swing), seconds));
        anim.AddClip(Swing(closeAnimation, yaw, leaf.Opening(swing), 0f, seconds));
        root.Transform.EulerAngles = new Vector3(0f, yaw + leaf.Opening(swing), 0f);
        return root;
    }

    /// <summary>
    /// The sliding door: a heavy panel on the near side of its wall that slides along world x, carried
    /// by its root at the doorway's line. The collider moves with it; the graph ignores it.
    /// </summary>
    public static SceneObject SlidingDoor(Simulation sim, string name, Vector3 position, Vector3 size, float wallOffset)
    {
        var root = DoorRigs.Root(sim, name, position, 0f);
        var centre = new Vector3(0f, size.Y / 2f, wallOffset);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, OldWood);
        for (float x = -size.X / 2f + 0.4f; x < size.X / 2f; x += 0.8f)
            DoorRigs.Panel(sim, root.Transform, centre + new Vector3(x, 0f, -size.Z / 2f - 0.01f), new Vector3(0.08f, size.Y - 0.2f, 0.02f), Rust);
        DoorRigs.Panel(sim, root.Transform, new Vector3(0f, size.Y + 0.05f, wallOffset), new Vector3(size.X * 2.5f, 0.08f, 0.08f), Iron);
        var sound = root.AddComponent<AudioSource>();
        sound.SpatialBlend = 1f;
        sound.Loop = true;
        return root;
    }

    /// <summary>
    /// The bookcase that is a door: "SecretDoorOpenLittle" lets it stand ajar, "SecretDoorOpen" swings
    /// it wide from there. <paramref name="sound"/> is its creak, played when the object is switched on.
    /// </summary>
    public static SceneObject Bookcase(Simulation sim, string name, Vector3 hinge, float yaw, float width, float height, AudioClip sound)
    {
        const float ajar = 15f, wide = 95f;
        var leaf = new HingedLeaf(width, height, 0.2f, RunsRight: true, OldWood);
        var root = Leaf(sim, name, hinge, yaw, leaf);
        for (float y = 0.5f; y < height; y += 0.5f)
            DoorRigs.Panel(sim, root.Transform, new Vector3(width / 2f, y, -0.11f), new Vector3(width - 0.1f, 0.03f, 0.02f), Rust);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Swing("SecretDoorOpenLittle", yaw, 0f, leaf.Opening(ajar), 1f));
        anim.AddClip(Swing("SecretDoorOpen", yaw, leaf.Opening(ajar), leaf.Opening(wide), 1.5f));
        var creak = sim.CreateObject(name + "Sound", root.Transform);
        creak.AddComponent(new AudioSource { Clip = sound, PlayOnAwake = true, SpatialBlend = 1f });
        creak.SetActive(false);
        return root;
    }

    /// <summary>A book pulled a little out of its shelf: the hidden door's button.</summary>
    public static SceneObject Book(Simulation sim, string name, Vector3 position, float yaw, float outOfShelf)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        var size = new Vector3(0.06f, 0.26f, 0.2f);
        var centre = new Vector3(0f, 0.23f, outOfShelf);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, new Color(0.45f, 0.08f, 0.07f));
        return root;
    }

    /// <summary>
    /// The guillotine: two posts, a beam, the block, the blade (tagged "giljotinklinga", a kinematic
    /// body so volumes feel it fall) and the lever on its wall plate at <paramref name="leverPosition"/>.
    /// "giljotinOn" throws the lever and drops the blade onto the block.
    /// </summary>
    public static SceneObject Guillotine(Simulation sim, string name, Vector3 position, float yaw, float height,
        string leverName, Vector3 leverPosition, float leverYaw, string leverTag)
    {
        const float blockTop = 0.85f, bladeHeight = 0.4f;
        var root = DoorRigs.Root(sim, name, position, yaw);
        foreach (float x in new[] { -0.625f, 0.625f })
            Solid(sim, root, new Vector3(x, height / 2f, 0f), new Vector3(0.15f, height, 0.2f), OldWood);
        Solid(sim, root, new Vector3(0f, height - 0.075f, 0f), new Vector3(1.4f, 0.15f, 0.24f), OldWood);
        Solid(sim, root, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 1.0f), OldWood);
        Solid(sim, root, new Vector3(0f, 0.725f, 0f), new Vector3(1.1f, 0.25f, 0.4f), OldWood);

        var blade = sim.CreateObject("Blade", root.Transform);
        blade.Tag = "giljotinklinga";
        var raised = new Vector3(0f, height - 0.15f - bladeHeight / 2f - 0.05f, 0.2f);
        var dropped = raised with { Y = blockTop + bladeHeight / 2f };
        blade.Transform.LocalPosition = raised;
        var edge = new Vector3(1.08f, bladeHeight, 0.03f);
        blade.AddComponent<BoxCollider>().Size = edge;
        blade.AddComponent<PhysicsBody>().IsKinematic = true;
        DoorRigs.Panel(sim, blade.Transform, Vector3.Zero, edge, Steel);

        var lever = sim.CreateObject(leverName, root.Transform);
        lever.Tag = leverTag;
        lever.Transform.Position = leverPosition;
        lever.Transform.Rotation = Rotations.FromEuler(0f, leverYaw, 0f);
        var plate = new Vector3(0.3f, 0.5f, 0.05f);
        DoorRigs.Solid(lever, Vector3.Zero, plate);
        DoorRigs.Panel(sim, lever.Transform, Vector3.Zero, plate, Iron);
        var arm = sim.CreateObject("Arm", lever.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        DoorRigs.Panel(sim, arm.Transform, new Vector3(0f, 0.2f, 0.03f), new Vector3(0.05f, 0.4f, 0.05f), new Color(0.6f, 0.1f, 0.1f));

        root.AddComponent<Animation>().AddClip(new AnimationClip("giljotinOn")
            .Add(AnimationTrack.EulerAngles(leverName + "/Arm", [(0f, Vector3.Zero), (0.3f, new Vector3(80f, 0f, 0f))], Interpolation.Smooth))
            .Add(AnimationTrack.Position("Blade", [(0f, raised), (0.25f, raised), (0.55f, dropped)])));
        return root;
    }

    /// <summary>The microwave: its body carries the tag; "MicroDoorOpen" swings the door on its left edge.</summary>
    public static SceneObject Microwave(Simulation sim, string name, Vector3 position, float yaw, float standsBelow, float backBehind)
    {
        var size = new Vector3(0.5f, 0.3f, 0.35f);
        var root = DoorRigs.Root(sim, name, position, yaw);
        var centre = new Vector3(0f, size.Y / 2f - standsBelow, size.Z / 2f - backBehind);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, new Color(0.85f, 0.85f, 0.82f));
        var door = sim.CreateObject("Door", root.Transform);
        door.Transform.LocalPosition = new Vector3(-size.X / 2f, centre.Y, centre.Z + size.Z / 2f + 0.01f);
        DoorRigs.Panel(sim, door.Transform, new Vector3(0.18f, 0f, 0f), new Vector3(0.36f, 0.26f, 0.02f), new Color(0.15f, 0.15f, 0.15f));
        root.AddComponent<Animation>().AddClip(new AnimationClip("MicroDoorOpen")
            .Add(AnimationTrack.EulerAngles("Door", [(0f, Vector3.Zero), (0.5f, new Vector3(0f, -110f, 0f))], Interpolation.Smooth)));
        return root;
    }

    /// <summary>
    /// A hatch standing across a low tunnel, hinged at its foot: "TunnelLock" tips it over backwards
    /// onto the floor. A volume in front of it tells who comes.
    /// </summary>
    public static SceneObject TunnelHatch(Simulation sim, string name, Vector3 position, float yaw, float width, float height)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        var size = new Vector3(width, height, 0.06f);
        var centre = new Vector3(0f, height / 2f, 0f);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, OldWood);
        foreach (float y in new[] { 0.3f, height - 0.3f })
            DoorRigs.Panel(sim, root.Transform, new Vector3(0f, y, 0.04f), new Vector3(width, 0.1f, 0.02f), Rust);
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Navigation = NavigationRole.Ignored;
        volume.Size = new Vector3(width, height, 1f);
        volume.Center = new Vector3(0f, height / 2f, 0.6f);
        root.AddComponent<Animation>().AddClip(new AnimationClip("TunnelLock")
            .Add(AnimationTrack.EulerAngles("", [(0f, new Vector3(0f, yaw, 0f)), (0.8f, new Vector3(-88f, yaw, 0f))], Interpolation.Smooth)));
        root.AddComponent<AudioSource>().SpatialBlend = 1f;
        return root;
    }

    /// <summary>The car's loose driver's door, hanging on nothing: a kinematic body until it is pulled off.</summary>
    public static SceneObject LooseCarDoor(Simulation sim, string name, Vector3 position, float yaw, float outOfBody, Color paint)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        // Leaning out a little, so it topples away from the car when it comes off.
        root.Transform.Rotation = Rotations.FromEuler(4f, yaw, 0f);
        var size = new Vector3(1.1f, 0.75f, 0.06f);
        var centre = new Vector3(0f, 0f, outOfBody);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, paint);
        DoorRigs.Panel(sim, root.Transform, centre + new Vector3(0.35f, 0.1f, 0.04f), new Vector3(0.15f, 0.03f, 0.03f), Steel);
        var body = root.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        body.Mass = 25f;
        return root;
    }

    /// <summary>A lid hinged along its foot that "handskfackOpen" drops forwards.</summary>
    public static SceneObject GloveBox(Simulation sim, string name, Vector3 position, float yaw)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        var size = new Vector3(0.4f, 0.2f, 0.03f);
        var centre = new Vector3(0f, size.Y / 2f, 0f);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, new Color(0.12f, 0.12f, 0.12f));
        root.AddComponent<Animation>().AddClip(new AnimationClip("handskfackOpen")
            .Add(AnimationTrack.EulerAngles("", [(0f, new Vector3(0f, yaw, 0f)), (0.4f, new Vector3(75f, yaw, 0f))], Interpolation.Smooth)));
        return root;
    }

    /// <summary>The tool locker's door, hinged on its left edge: "LockerDoorOpen" and "LockerDoorClose" swing it.</summary>
    public static SceneObject LockerDoor(Simulation sim, string name, Vector3 hinge, float yaw, float width, float height)
    {
        const float swing = 110f, seconds = 0.6f;
        var leaf = new HingedLeaf(width, height, 0.03f, RunsRight: true, new Color(0.3f, 0.38f, 0.32f));
        var root = Leaf(sim, name, hinge, yaw, leaf);
        for (float y = height - 0.2f; y > height - 0.5f; y -= 0.08f)
            DoorRigs.Panel(sim, root.Transform, new Vector3(width / 2f, y, 0.02f), new Vector3(width - 0.2f, 0.02f, 0.01f), Iron);
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Swing("LockerDoorOpen", yaw, 0f, leaf.Opening(swing), seconds));
        anim.AddClip(Swing("LockerDoorClose", yaw, leaf.Opening(swing), 0f, seconds));
        return root;
    }

    /// <summary>A door that never moves: a leaf with a handle, centred on its position, solid.</summary>
    public static SceneObject FixedDoor(Simulation sim, string name, Vector3 position, float yaw, Vector3 size, Vector3 offset, Color color)
    {
        var root = DoorRigs.Root(sim, name, position, yaw);
        var centre = offset + new Vector3(0f, size.Y / 2f, 0f);
        DoorRigs.Solid(root, centre, size);
        DoorRigs.Panel(sim, root.Transform, centre, size, color);
        var handle = new Vector3(size.X / 2f - 0.12f, HandleHeight - size.Y / 2f, size.Z / 2f + 0.03f);
        DoorRigs.Panel(sim, root.Transform, centre + handle, new Vector3(0.12f, 0.04f, 0.04f), Steel);
        return root;
    }

    private static SceneObject Leaf(Simulation sim, string name, Vector3 hinge, float yaw, HingedLeaf leaf, bool drawn = true)
    {
        var root = DoorRigs.Root(sim, name, hinge, yaw);
        var size = new Vector3(leaf.Width, leaf.Height, leaf.Thickness);
        DoorRigs.Solid(root, leaf.Centre, size);
        if (drawn)
            DoorRigs.Panel(sim, root.Transform, leaf.Centre, size, leaf.Color);
        return root;
    }

    private static AnimationClip Swing(string name, float yaw, float from, float to, float seconds) =>
        new AnimationClip(name).Add(AnimationTrack.EulerAngles("", [(0f, new Vector3(0f, yaw + from, 0f)), (seconds, new Vector3(0f, yaw + to, 0f))], Interpolation.Smooth));

    private static void Solid(Simulation sim, SceneObject root, Vector3 centre, Vector3 size, Color color)
    {
        DoorRigs.Solid(root, centre, size).Navigation = NavigationRole.Obstacle;
        DoorRigs.Panel(sim, root.Transform, centre, size, color);
    }
}
