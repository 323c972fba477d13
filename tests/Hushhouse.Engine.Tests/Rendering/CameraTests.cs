/*
 * Checks how a Camera projects world points and which camera a simulation treats as active.
 * CameraAt places a camera on an object of its own; the projection tests then read viewport or
 * screen coordinates, and the last test switches cameras off one by one to see which takes over.
 */
using System.Numerics;

namespace Hushhouse.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera CameraAt(Simulation sim, string name, Vector3 position, float depth = 0f)
    {
        var obj = sim.CreateObject(name);
        obj.Transform.Position = position;
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void Points_project_right_of_centre_for_plus_x_and_above_for_plus_y()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var camera = CameraAt(sim, "cam", new Vector3(0, 1, 0));
        camera.FieldOfView = 90f;

        var ahead = camera.WorldToViewportPoint(new Vector3(0, 1, 10), 16f / 9f);
        // Viewport x and y run from 0 to 1 with 0.5 in the middle, and z is the distance ahead in
        // world units, here 10.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), ahead);

        // With a 90 degree vertical view, a point as high as it is far sits at the top edge.
        var top = camera.WorldToViewportPoint(new Vector3(0, 6, 5), 1f);
        Assert.Equal(1f, top.Y, 4);

        var right = camera.WorldToScreenPoint(new Vector3(2, 1, 10), new Vector2(1280, 720));
        Assert.True(right.X > 640f);
        // The point is at the camera's own height, so it falls on the middle row, 720 / 2.
        Assert.Equal(360f, right.Y, 3);
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth_and_turning_follows_the_rotation()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var camera = CameraAt(sim, "cam", Vector3.Zero);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0, 0, -3), 1f).Z < 0f);

        // Turned right by 90 degrees, the camera looks along +X.
        camera.Transform.EulerAngles = new Vector3(0, 90, 0);
        var v = camera.WorldToViewportPoint(new Vector3(4, 0, 0), 1f);
        Assert.Equal(0.5f, v.X, 4);
        Assert.Equal(4f, v.Z, 4);
    }

    [Fact]
    public void The_active_camera_is_the_enabled_one_with_the_highest_depth()
    {
        var sim = new Simulation(new() { Seed = 1 });
        var player = CameraAt(sim, "player", Vector3.Zero, depth: 0f);
        var bed = CameraAt(sim, "bed", Vector3.Zero, depth: 2f);
        var menu = CameraAt(sim, "menu", Vector3.Zero, depth: 1f);
        // The depths were created in the order 0, 2, 1, so taking the first or the last camera
        // made would not pass.
        Assert.Same(bed, Camera.Active(sim));

        bed.Enabled = false;
        Assert.Same(menu, Camera.Active(sim));

        // Switches off the whole object and not the component, which must rule the camera out just
        // the same.
        menu.SceneObject.SetActive(false);
        Assert.Same(player, Camera.Active(sim));

        player.Enabled = false;
        // With no camera left the answer is null, so callers have to be ready for it.
        Assert.Null(Camera.Active(sim));
    }
}
