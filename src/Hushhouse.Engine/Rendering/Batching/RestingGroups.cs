namespace Hushhouse.Engine;

/// <summary>
/// Which of the moving renderers are at rest, sorted into groups the drawing side merges into one mesh
/// each. Offer every renderer that may be merged once a frame, then <see cref="EndFrame"/>: a renderer
/// joins its key's group once it has been offered unchanged (placement, mesh and material) for
/// <see cref="RestFrames"/> frames in a row, and leaves it the first frame it changes or is not offered
/// (hidden, destroyed, turned transparent). A group whose members came or went is marked changed until
/// the drawing side rebuilds it.
/// </summary>
public sealed class RestingGroups<TKey>(Func<MeshRenderer, TKey> keyOf) where TKey : notnull
{
    /// <summary>Half a second at 60 frames a second: a swinging door or a body still settling stays out, so its group is not rebuilt frame after frame.</summary>
    public const int RestFrames = 30;

    private readonly Dictionary<MeshRenderer, Member> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TKey, Group> byKey = [];
    private readonly List<Group> groups = [];
    private readonly List<MeshRenderer> leaving = [];
    private int frame;

    /// <summary>The groups with at least one member.</summary>
    public IReadOnlyList<Group> Groups => groups;

    /// <summary>True when the renderer is drawn with its group this frame, false when it must be drawn by itself.</summary>
    public bool Offer(MeshRenderer renderer)
    {
        var look = Look.Of(renderer);
        if (!members.TryGetValue(renderer, out var m))
        {
            members.Add(renderer, new Member { Look = look, Seen = frame });
            return false;
        }
        m.Seen = frame;
        if (look != m.Look)
        {
            m.Look = look;
            m.StillFrames = 0;
            Leave(renderer, m);
            return false;
        }
        if (m.Group == null && ++m.StillFrames >= RestFrames)
            Join(renderer, m);
        return m.Group != null;
    }

    /// <summary>Ends the frame's offers: renderers not offered this frame leave their groups.</summary>
    public void EndFrame()
    {
        leaving.Clear();
        foreach (var (r, m) in members)
            if (m.Seen != frame)
                leaving.Add(r);
        foreach (var r in leaving)
        {
            Leave(r, members[r]);
            members.Remove(r);
        }
        for (int i = groups.Count - 1; i >= 0; i--)
            if (groups[i].Members.Count == 0)
            {
                byKey.Remove(groups[i].Key);
                groups.RemoveAt(i);
            }
        frame++;
    }

    /// <summary>Forgets every renderer and group (a new scene).</summary>
    public void Clear()
    {
        members.Clear();
        byKey.Clear();
        groups.Clear();
    }

    private void Join(MeshRenderer r, Member m)
    {
        var key = keyOf(r);
        if (!byKey.TryGetValue(key, out var group))
        {
            byKey.Add(key, group = new Group(key));
            groups.Add(group);
        }
        group.Members.Add(r);
        group.Changed = true;
        m.Group = group;
    }

    private static void Leave(MeshRenderer r, Member m)
    {
        if (m.Group == null)
            return;
        m.Group.Members.Remove(r);
        m.Group.Changed = true;
        m.Group = null;
    }

    public sealed class Group(TKey key)
    {
        public TKey Key { get; } = key;
        public List<MeshRenderer> Members { get; } = [];

        /// <summary>Set when a member came or went; the drawing side clears it once it has rebuilt the group's mesh.</summary>
        public bool Changed { get; set; }
    }

    private sealed class Member
    {
        public Look Look;
        public int StillFrames;
        public int Seen;
        public Group? Group;
    }

    /// <summary>Everything a merged copy bakes in: where the renderer is and how it looks.</summary>
    private readonly record struct Look(long Placement, Mesh? Mesh, Color Color, Texture? Texture, Color Emission, System.Numerics.Vector2 Scale, System.Numerics.Vector2 Offset)
    {
        public static Look Of(MeshRenderer r)
        {
            var m = r.Material;
            return new(r.Transform.Version, r.Mesh, m.Color, m.Texture, m.Emission, m.TextureScale, m.TextureOffset);
        }
    }
}
