using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// Every named place of the layout as an object with its exact name, tag, position and facing, and the
/// nineteen waypoints. Volumes get their trigger box; the objects that the player and furniture rigs
/// replace get a stand-in model (see <see cref="PlaceModels"/>) so the house is furnished meanwhile.
/// </summary>
internal static class HouseMarkers
{
    public static void Build(Simulation sim)
    {
        foreach (var place in HouseLayout.Places)
        {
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
