/*
 * Checks how RestingGroups gathers renderers that have stopped changing into groups by key, and
 * drops them when they change or are no longer offered. A frame is one Offer for each renderer
 * followed by EndFrame; Offer answers whether the renderer is now part of a group. Frames plays
 * this out and returns the last answers in the order of its arguments. A group's Changed flag is
 * raised by the groups and lowered by whoever uses them, so the tests clear it themselves before
 * looking for a new change.
 */
using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Engine.Tests.Rendering;

/// <summary>A cupboard (a body with a door leaf under it) and a vase, grouped by the name their key function gives.</summary>
public class RestingGroupsTests
{
    private readonly Simulation sim = new(new() { Seed = 1 });
    private readonly MeshRenderer body, leaf, vase;
    private readonly RestingGroups<string> groups;

    /// <summary>
    /// The body has to be made before the leaf, which hangs under its transform. xUnit builds a new
    /// instance for each test case, so resting counts start afresh.
    /// </summary>
    public RestingGroupsTests()
    {
        body = Renderer("cupboard", null);
        leaf = Renderer("leaf", body.Transform);
        vase = Renderer("vase", null);
        // The cupboard's parts share a group; the vase has its own.
        groups = new RestingGroups<string>(r => r == vase ? "vase" : "cupboard");
    }

    private MeshRenderer Renderer(string name, Transform? parent)
    {
        var r = sim.CreateObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Box();
        return r;
    }

    /// <summary>Offers the renderers for a number of frames; returns what the last frame's offers answered.</summary>
    private bool[] Frames(int count, params MeshRenderer[] offered)
    {
        var merged = new bool[offered.Length];
        for (int f = 0; f < count; f++)
        {
            for (int i = 0; i < offered.Length; i++)
                merged[i] = groups.Offer(offered[i]);
            // Closes the frame after all offers are in; only then can it be told which renderers
            // were left out.
            groups.EndFrame();
        }
        return merged;
    }

    private IEnumerable<MeshRenderer> Members(string key) => groups.Groups.Where(g => g.Key == key).SelectMany(g => g.Members);

    [Fact]
    public void A_renderer_joins_its_group_once_it_has_rested_and_the_group_is_marked_changed()
    {
        // The first RestFrames offers are all refused and the next one is accepted, which is why
        // other tests run RestFrames + 1 frames to get a full set of groups.
        Assert.Equal([false, false, false], Frames(RestingGroups<string>.RestFrames, body, leaf, vase));
        Assert.Empty(groups.Groups);

        Assert.Equal([true, true, true], Frames(1, body, leaf, vase));
        Assert.Equal([body, leaf], Members("cupboard"));
        Assert.Equal([vase], Members("vase"));
        Assert.All(groups.Groups, g => Assert.True(g.Changed));

        // Stands in for the user of the groups having taken note of them. Ten quiet frames must
        // then leave the flags down, or unchanged groups would be handled again for nothing.
        groups.Groups[0].Changed = groups.Groups[1].Changed = false;
        Assert.Equal([true, true, true], Frames(10, body, leaf, vase));
        Assert.All(groups.Groups, g => Assert.False(g.Changed));
    }

    /// <summary>
    /// Each name needs its case in the switch below; one without would change nothing, and the leaf
    /// would wrongly stay merged.
    /// </summary>
    public static TheoryData<string> Changes => ["moved", "parent moved", "colour", "texture", "mesh", "texture scale", "emission"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_member_that_changes_leaves_its_group_at_once_and_comes_back_after_resting(string change)
    {
        Frames(RestingGroups<string>.RestFrames + 1, body, leaf, vase);
        foreach (var g in groups.Groups)
            g.Changed = false;

        // The material cases alter the leaf's material in place, so comparing references would
        // miss them. The body stays merged in those cases, so the change must not reach its
        // material.
        switch (change)
        {
            case "moved": leaf.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f); break;
            case "parent moved": body.Transform.Position += Vector3.UnitX; break;
            case "colour": leaf.Material.Color = new Color(0.5f, 0.2f, 0.1f); break;
            case "texture": leaf.Material.Texture = new Texture("grain", 1, 1, [1, 2, 3, 255]); break;
            case "mesh": leaf.Mesh = Primitives.Box(new Vector3(1f, 2f, 0.1f)); break;
            case "texture scale": leaf.Material.TextureScale = new Vector2(2f, 1f); break;
            case "emission": leaf.Material.Emission = new Color(1f, 1f, 1f); break;
        }

        var merged = Frames(1, body, leaf, vase);
        // Index 1 is the leaf, as in the order offered. It is refused in the very frame of the
        // change, so it is never shown with its old look.
        Assert.False(merged[1]);
        if (change == "parent moved")
        {
            // The body moves with it, so the cupboard's group empties and goes.
            Assert.False(merged[0]);
            Assert.DoesNotContain(groups.Groups, g => g.Key == "cupboard");
        }
        else
        {
            Assert.True(merged[0]);
            var cupboard = groups.Groups.Single(g => g.Key == "cupboard");
            // The group lost a member, so it must be flagged although the body itself did not
            // change.
            Assert.True(cupboard.Changed);
            Assert.Equal([body], cupboard.Members);
        }
        // The vase's group has nothing to do with the cupboard and must not be flagged along with
        // it.
        Assert.DoesNotContain(groups.Groups, g => g.Key == "vase" && g.Changed);

        // The frame of the change already counted as the first offer of the new state, so
        // RestFrames more bring the leaf back, one fewer than from a fresh start.
        Assert.Equal([true, true, true], Frames(RestingGroups<string>.RestFrames, body, leaf, vase));
        Assert.Contains(leaf, Members("cupboard"));
    }

    [Fact]
    public void A_renderer_no_longer_offered_leaves_and_an_emptied_group_goes()
    {
        Frames(RestingGroups<string>.RestFrames + 1, body, leaf, vase);
        foreach (var g in groups.Groups)
            g.Changed = false;

        // The vase hidden, the leaf turned transparent: the drawing side offers neither any more.
        Frames(1, body);
        // A single frame without an offer is enough to be dropped, with no call to remove the
        // renderer.
        Assert.Equal([body], Members("cupboard"));
        Assert.True(groups.Groups.Single().Changed);
        Assert.DoesNotContain(groups.Groups, g => g.Key == "vase");

        // Offered again, it starts resting from the beginning.
        Assert.Equal([true, false], Frames(RestingGroups<string>.RestFrames, body, vase));
        // The vase needed the full RestFrames refusals again, so time rested before it was left
        // out does not count.
        Assert.Equal([true, true], Frames(1, body, vase));
    }

    [Fact]
    public void A_renderer_moving_every_other_frame_never_joins()
    {
        // Runs four times the resting period, so a count that added up quiet frames without
        // starting over at each move would let the vase in.
        for (int f = 0; f < 4 * RestingGroups<string>.RestFrames; f++)
        {
            if (f % 2 == 0)
                vase.Transform.Position += new Vector3(0.01f, 0f, 0f);
            // Asked in each frame and not just at the end, so that even a brief membership fails
            // the test.
            Assert.False(groups.Offer(vase));
            groups.EndFrame();
        }
        Assert.Empty(groups.Groups);
    }
}
