using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Items;
using Hushhouse.Game.Scenes.Player;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Scenes.Items;

/// <summary>
/// The hand's screen controls: the pick-up button (Take: E, gamepad right bumper), the drop button
/// (Drop: Q, gamepad left bumper), the place button (Place: R, left trigger), and the ring drawn round the centre while something
/// usable is aimed at. All start hidden; the hand shows them.
/// </summary>
public static class HandControls
{
    public static void Build(Simulation sim, PlayerRig rig, pickUp h)
    {
        // The rig's holders for these two are the objects the hiding places switch off.
        var pick = rig.PickUpButton;
        Button(pick, HudLayout.Take, new Color(0.55f, 0.9f, 0.55f), "Take");
        pick.AddComponent<SeeObjects>().handHolder = h.SceneObject;
        RigParts.BindKeys(pick, PlayerKeys.Take, "Pick up or use on what you look at");
        h.pickUpButton = pick;

        var drop = sim.CreateObject("dropObjectButton", rig.DropButtonHolder.Transform);
        Button(drop, HudLayout.Drop, new Color(0.95f, 0.7f, 0.4f), "Drop");
        drop.AddComponent<dropObjects>().handHolder = h.SceneObject;
        RigParts.BindKeys(drop, PlayerKeys.Drop, "Drop what you hold");
        drop.SetActive(false);
        h.dropObjectButton = drop;

        var place = sim.CreateObject("placeObjectButton", rig.Hud.Transform);
        Button(place, HudLayout.Lay, new Color(0.6f, 0.75f, 1f), "Lay");
        place.AddComponent<placePlankaHole>().handHolder = h.SceneObject;
        RigParts.BindKeys(place, PlayerKeys.Place, "Lay the plank over the hole");
        place.SetActive(false);
        h.placeObjectButton = place;

        var ring = rig.MittenRing.AddComponent<UiImage>();
        ring.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), new Vector2(0.5f, 0.5f));
        ring.Texture = ButtonTextures.Ring;
        ring.Tint = Color.White.WithAlpha(0.7f);
        h.mittenRing = rig.MittenRing;
    }

    private static void Button(SceneObject obj, Vector2 at, Color tint, string caption)
    {
        var image = obj.AddComponent<UiImage>();
        image.Place(HudLayout.Corner, at, HudLayout.ButtonSize, new Vector2(0.5f, 0.5f));
        image.Texture = ButtonTextures.Knob;
        image.Tint = tint.WithAlpha(0.75f);
        var label = obj.Simulation.CreateObject(obj.Name + "Label", obj.Transform).AddComponent<UiText>();
        label.Place(HudLayout.Corner, at, new Vector2(HudLayout.ButtonSize.X, 40f), new Vector2(0.5f, 0.5f));
        label.Text = caption;
        label.FontSize = 26f;
        label.Color = new Color(0.1f, 0.1f, 0.1f);
    }
}
