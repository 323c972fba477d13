using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;
using Hushhouse.Game.Items;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The player at the start bed, the enemy at its start place (built by <see cref="HouseEnemy"/>, which
/// the player's rig needs first), and the player's volumes the layout places: the crawl spaces, the
/// outhouse hide, the low tunnel, the first look at the exit door and the floor under the world.
/// </summary>
internal static class HousePlayer
{
    public static PlayerRig Build(Simulation sim, HouseSoundObjects sound)
    {
        var enemy = HouseEnemy.Build(sim);
        // The controller puts the player on "PlayerSpawn" at start; he is built there too, facing its way.
        var spawn = HouseLayout.Place("PlayerSpawn");
        var rig = PlayerRig.Build(sim, spawn.Position, spawn.Yaw, enemy, sound.PlayerBank);
        // The player's bank is his own: it goes where his ears go.
        sound.PlayerBank.Transform.SetParent(rig.MainCamera.Transform, keepWorldPlacement: false);

        var reset = rig.Player.AddComponent<playerResetFloor>();
        reset.player = rig.Player;
        reset.playerResetPos = sim.Find("PlayerResetPos")!;

        Volumes(sim, rig);
        return rig;
    }

    /// <summary>
    /// The fixtures the open-door button acts on that belong to the player: the hand (built with the
    /// items) and the car-key hint.
    /// </summary>
    public static void WirePlayerFixtures(Simulation sim, PlayerRig rig, openDoors doors)
    {
        doors.objectsHolder = rig.HandHolder;
        doors.needCarkeyText = Message(sim, rig, "needCarkeyText", "The boot is locked. You need the car key.");
    }

    private static void Volumes(Simulation sim, PlayerRig rig)
    {
        var enemy = rig.Vorkla;
        var eyes = sim.FindIncludingInactive("VorklaEyes")!;
        Crawl(sim.Find("CrawlHoleTrigger")!.AddComponent<crawlHoleTrigger>(), rig, eyes);
        Crawl(sim.Find("CrawlVentilTrumma")!.AddComponent<crawlVentilTrumma>(), rig, eyes);

        var hide = sim.Find("HideTrigger")!.AddComponent<hideTrigger>();
        hide.vorkla = enemy;
        hide.vorklaEye = eyes;
        sim.Find("HideCrouchButton")!.AddComponent<hideCrouchButton>().crouchButton = rig.CrouchButton;

        var text = Message(sim, rig, "needToGetOutText", "You need to get out of this house.");
        text.AddComponent<TextInactivate>();
        sim.Find("NeedToGetOuttrigger")!.AddComponent<NeedToGetOuttrigger>().needToGetOutText = text;
    }

    private static void Crawl(CrawlSpaceVolume volume, PlayerRig rig, SceneObject eyes)
    {
        volume.vorkla = rig.Vorkla;
        volume.vorklaEyes = eyes;
        volume.crouchButton = rig.CrouchButton;
    }

    /// <summary>A hint line across the upper middle of the screen, hidden until something shows it.</summary>
    private static SceneObject Message(Simulation sim, PlayerRig rig, string name, string text)
    {
        var label = sim.CreateObject(name, rig.Hud.Transform).AddComponent<UiText>();
        label.Place(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(900f, 60f), new Vector2(0.5f, 0.5f));
        label.Text = text;
        label.FontSize = 30f;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }
}
