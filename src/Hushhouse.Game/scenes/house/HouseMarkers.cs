using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Every named place of the layout as an object with its exact name, tag, position and facing, and the
/// nineteen waypoints. Volumes get their trigger box; the rest a stand-in model where one is drawn
/// (see <see cref="PlaceModels"/>). Places a rig builds are left to the rig.
/// </summary>
internal static class HouseMarkers
{
    public static void Build(Simulation sim, IReadOnlySet<string> rigged)
    {
        foreach (var place in HouseLayout.Places)
        {
            if (rigged.Contains(place.Name))
                continue;
            var obj = sim.CreateObject(place.Name);
            obj.Transform.Position = place.Position;
            obj.Transform.EulerAngles = new Vector3(0f, place.Yaw, 0f);
            if (place.Tag != null)
                obj.Tag = place.Tag;
            if (place.Kind == PlaceKind.Volume)
            {
                var volume = obj.AddComponent<BoxCollider>();
                volume.Size = place.Size ?? Vector3.One;
                volume.IsTrigger = true;
            }
            else
            {
                PlaceModels.Attach(obj, place);
            }
        }

        foreach (var waypoint in HouseLayout.Waypoints)
            sim.CreateObject(waypoint.Name).Transform.Position = waypoint.Position;
    }
}
