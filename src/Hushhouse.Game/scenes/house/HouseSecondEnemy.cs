using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies.Apparitions;
using Hushhouse.Game.Enemies.Pursuer;
using Hushhouse.Game.Scenes.Enemy;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The old wing's haunting: the second enemy's figure and brain on "NOS", the volumes that move it,
/// the hunt music, Kastorvel's ghost in the gun room, mother's flying head and face, the turning
/// portrait and the mannequin that watches the player in mother's room.
/// </summary>
internal static class HouseSecondEnemy
{
    public static readonly IReadOnlyList<string> Places = ["Kastorvel", "momHead", "HeadPortrait", "ManikinTrigger"];

    public static void Build(Simulation sim)
    {
        var nos = sim.Find("NOS")!;
        var pursuer = ManiacRig.Build(sim, nos);
        Teleports(sim, nos);
        HuntMusic(sim, pursuer);
        Kastorvel(sim);
        MotherRoom(sim);
    }

    private static void Teleports(Simulation sim, SceneObject nos)
    {
        sim.Find("TeleportMonsterTrigger")!.AddComponent(new TeleportMonster { monster = nos, teleportPoint = sim.Find("teleportPoint") });
        sim.Find("MomTeleportTrigger")!.AddComponent(new MomTeleport { mom = nos, teleportPoint = sim.Find("momTeleportPoint") });
        sim.Find("TeleportAwayTrigger")!.AddComponent(new teleportAwayTrigger { NOS = nos, teleportPointNOS = sim.Find("teleportPointNOS") });
    }

    /// <summary>The hunt music beside the house music, which it holds down while it plays.</summary>
    private static void HuntMusic(Simulation sim, Enemies.AIfollow pursuer)
    {
        var music = sim.CreateObject("HuntMusic", sim.Find("House")!.Transform);
        music.AddComponent(new AudioSource { Loop = true, Volume = 0f });
        var fader = music.AddComponent(new FadeHuntMusic
        {
            huntingMusic = SoundBanks.Clip("huntingMusic"), fightKastorvelMusic = SoundBanks.Clip("fightKastorvelMusic"),
            headHuntMusic = SoundBanks.Clip("headHuntMusic"), bookMusic = SoundBanks.Clip("bookMusic"),
            musicHolder = sim.FindIncludingInactive("HouseMusic"),
        });
        music.AddComponent(new HuntMusicCue { pursuer = pursuer, music = fader });
    }

    /// <summary>Stepping past the sliding door wakes her; walking up to her dispels her.</summary>
    private static void Kastorvel(Simulation sim)
    {
        var ghost = ApparitionRigs.Kastorvel(sim, HouseLayout.Place("Kastorvel")).SceneObject;
        sim.Find("KastorvelTrigger")!.AddComponent(new PlayerEnterCue { show = ghost });
        sim.Find("deactivateKastorvel")!.AddComponent(new deactivateKastorvel { kastorvel = ghost });
    }

    /// <summary>
    /// Stepping in from the guillotine room shows the flying head 5 s later and arms the volume by the
    /// bed, where the face flashes with a scream and the head is gone a second after.
    /// </summary>
    private static void MotherRoom(Simulation sim)
    {
        var head = ApparitionRigs.FlyingHead(sim, HouseLayout.Place("momHead"));
        var shows = Starter(sim, "momHeadShow", new startMomHead { head = head.SceneObject });
        var removes = Starter(sim, "momHeadRemove", new selfDestructMomFly { head = head.SceneObject });
        var byBed = sim.Find("MomFaceTrigger")!;
        byBed.AddComponent(new PlayerEnterCue
        {
            show = removes,
            Entered = () =>
            {
                head.faceReady = true;
                sim.Audio.PlayClipAtPoint(SoundBanks.Clip("scream"), head.Transform.Position);
            },
        });
        byBed.SetActive(false);
        sim.Find("MomHeadTrigger")!.AddComponent(new PlayerEnterCue { show = shows, Entered = () => byBed.SetActive(true) });

        ApparitionRigs.Portrait(sim, HouseLayout.Place("HeadPortrait"));
        Mannequin(sim);
        // One candle on the sill by mother's bed: enough to make out the portrait and the mannequin.
        var candle = sim.CreateObject("MotherRoomCandle", sim.Find("House")!.Transform);
        candle.Transform.Position = new Vector3(27.4f, 1.1f, 34.2f);
        candle.AddComponent(new PointLight { Color = new Color(1f, 0.7f, 0.4f), Intensity = 0.6f, Range = 6f });
    }

    /// <summary>An object, off until a cue shows it, whose behaviour runs from the moment it starts.</summary>
    private static SceneObject Starter(Simulation sim, string name, Component behaviour)
    {
        var obj = sim.CreateObject(name, sim.Find("House")!.Transform);
        obj.AddComponent(behaviour);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The mannequin turns itself; its volume is built on it, so the volume's calls reach it (they go to
    /// the body the volume belongs to) and it goes where the doll goes.
    /// </summary>
    private static void Mannequin(Simulation sim)
    {
        var doll = sim.Find("ManikinDoll")!;
        var place = HouseLayout.Place("ManikinTrigger");
        var trigger = sim.CreateObject(place.Name, doll.Transform);
        trigger.Transform.Position = place.Position;
        trigger.Transform.EulerAngles = new System.Numerics.Vector3(0f, place.Yaw, 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.Size = place.Size!.Value;
        volume.IsTrigger = true;
        doll.AddComponent<manikinMove>();
    }
}
