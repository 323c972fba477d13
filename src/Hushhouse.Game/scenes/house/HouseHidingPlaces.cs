using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Player;
using Hushhouse.Game.Scenes.Player;

namespace Hushhouse.Game.Scenes.House;

/// <summary>
/// The three hiding beds, the two coffins, the car and the window, built on their places and named
/// as the layout names them; each bed has its sound bank on its "bedSounds" place.
/// </summary>
internal static class HouseHidingPlaces
{
    /// <summary>The places these rigs build, so no marker is made for them.</summary>
    public static readonly IReadOnlyList<string> Places =
    [
        "bed1", "underBed1", "BedCam1", "Bed1Trigger",
        "bed2", "underBed2", "BedCam2", "Bed2Trigger",
        "bed3", "underBed3", "BedCam3", "Bed3Trigger",
        "coffin", "coffinLock", "inCoffin", "coffinHead1", "CoffinTrigger",
        "coffinBackyard", "coffinLockBY", "inCoffinBackyard", "coffinHead2", "CoffinBYTrigger",
        "car", "inCar", "carHead", "CarTrigger",
        "window", "holeCollider", "CanJumpOut", "camIndoor", "PlayerInPos", "CanJumpIn", "camOutdoor", "PlayerOutPos",
    ];

    public static WindowRig Build(Simulation sim, PlayerRig player, HouseSoundObjects sound)
    {
        for (int number = 1; number <= 3; number++)
        {
            var place = HouseLayout.Place("bed" + number);
            var bed = HidingPlaces.Bed(sim, player, number, place.Position, place.Yaw);
            // The layout's names: the enemy and the day sequences look for these.
            bed.Place.Name = "bed" + number;
            bed.HiddenView.Name = "underBed" + number;
            bed.Trigger.SceneObject.Name = "Bed" + number + "Trigger";
            var eyes = bed.Camera.GetComponent<BedCamera>()!;
            eyes.playerStop = bed.Camera;
            eyes.playerStopscript = bed.Camera.GetComponent<CameraFollowExample>()!;
            var bank = sim.Find("bedSounds" + number)!;
            bank.AddComponent<AudioSource>().SpatialBlend = 1f;
            SoundBanks.AddBedBank(bank);
        }

        foreach (var backyard in new[] { false, true })
        {
            var place = HouseLayout.Place(backyard ? "coffinBackyard" : "coffin");
            HidingPlaces.Coffin(sim, player, backyard, place.Position, place.Yaw);
        }

        var car = HouseLayout.Place("car");
        HidingPlaces.Car(sim, player, car.Position, car.Yaw);

        var window = HouseLayout.Place("window");
        var floor = window.Position with { Y = HouseLayout.Room(window.Room).FloorY };
        return WindowRig.Build(sim, player, floor, window.Yaw, sound.OutsideAmbience, sound.Ambience);
    }
}
