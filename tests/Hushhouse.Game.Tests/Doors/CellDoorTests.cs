/*
 * Checks a cell door held by two pins, from shutting it to its breaking loose and vanishing. Cell
 * builds the door, its pins and the objects the door switches, all in the simulation owned by a
 * DoorFixture. A test calls Shut first, then Pull for one or both pins, and steps time to look on
 * either side of a timer. Door and pins share state through public flags and tags, which the tests
 * set or read directly.
 */
using System.Numerics;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.House;

namespace Hushhouse.Game.Tests.Doors;

public sealed class CellDoorTests
{
    private sealed class Cell
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the simulation already exists
        /// when the constructor takes it from F.
        /// </summary>
        public readonly DoorFixture F = new();
        public readonly prisonDoorOpenClose Door;
        public readonly sprintScript Pin1, Pin2;

        public Cell()
        {
            var sim = F.Sim;
            var door = sim.CreateObject("prisonDoor");
            door.Tag = "Untagged";
            door.AddComponent<BoxCollider>().Size = new Vector3(1f, 2.8f, 0.1f);
            var anim = door.AddComponent<Animation>();
            foreach (var name in new[] { "prisondoorOpen", "prisondoorClose", "prisondoorLocked" })
                anim.AddClip(AnimationClips.Slide(name, Vector3.Zero, Vector3.UnitX * 0.01f, 0.8f));
            door.AddComponent<AudioSource>();
            Door = door.AddComponent<prisonDoorOpenClose>();
            Door.vorkla = sim.CreateObject("Vorkla");
            // Starts true so that the breakout test can see the door clear it.
            Door.vorkla.AddComponent<EnemyAIVorkla>().playerInPrison = true;
            Door.galler = sim.CreateObject("galler");
            Door.gallerColliders = sim.CreateObject("gallerColliders");
            Door.doorTrigger = sim.CreateObject("prisonDoorTrigger");
            Door.camSeeTrigger = sim.CreateObject("kameraSeeTrigger");
            Door.camSound = sim.CreateObject("Kameralampa");
            Door.camSound.AddComponent<Hushhouse.Game.Audio.camLampBlink>();
            (Door.sprint1, Door.sparcle1, Pin1) = Pin(sim, "Sprint1", "Sparkle1");
            (Door.sprint2, Door.sparcle2, Pin2) = Pin(sim, "Sprint2", "Sparkle2");
        }

        /// <summary>
        /// Builds one pin with its hidden sparkle. The script's field is called sparcle1 for both
        /// pins, but each call hands it the sparkle made in that call. The body starts kinematic,
        /// so a later change to false shows that the pin has been let go.
        /// </summary>
        private static (SceneObject, SceneObject, sprintScript) Pin(Simulation sim, string name, string sparkleName)
        {
            var pin = sim.CreateObject(name);
            pin.AddComponent<BoxCollider>().Size = new Vector3(0.05f, 0.2f, 0.05f);
            pin.AddComponent<PhysicsBody>().IsKinematic = true;
            pin.AddComponent<Animation>().AddClip(AnimationClips.Slide("sprintAnim", Vector3.Zero, Vector3.UnitY * 0.1f, 0.5f));
            var sparkle = sim.CreateObject(sparkleName);
            sparkle.SetActive(false);
            var script = pin.AddComponent<sprintScript>();
            script.sparcle1 = sparkle;
            return (pin, sparkle, script);
        }

        /// <summary>
        /// Steps one frame before playing the clip, then waits 1.1 s, which outlasts the 0.8 s clip
        /// and leaves the door resting in its locked tag.
        /// </summary>
        public void Shut()
        {
            F.Step();
            DoorFixture.Play(Door.SceneObject, "prisondoorClose");
            F.StepSeconds(1.1f);
        }

        /// <summary>
        /// Does both halves of a pull: the pin's own animation and the door's flag for that pin.
        /// The door flag is set here by hand; anything other than Pin1 counts as the second pin.
        /// </summary>
        public void Pull(sprintScript pin)
        {
            DoorFixture.Play(pin.SceneObject, "sprintAnim");
            if (pin == Pin1)
                Door.sprint1Bort = true;
            else
                Door.sprint2Bort = true;
        }
    }

    [Fact]
    public void Shutting_the_cell_makes_the_pins_pullable_and_they_sparkle_after_half_a_minute()
    {
        var c = new Cell();
        c.Shut();
        Assert.Equal("prisondoorlocked", c.Door.Tag);
        Assert.Equal("sprint1", c.Door.sprint1!.Tag);
        Assert.Equal("sprint2", c.Door.sprint2!.Tag);
        Assert.True(c.Door.doorTrigger!.ActiveSelf);
        Assert.False(c.Door.sparcle1!.ActiveSelf);
        // Shut has already used 1.1 s, so the sparkles appear between 31.0 and 31.2 s after the
        // closing clip began.
        c.F.StepSeconds(29.9f);
        Assert.False(c.Door.sparcle1.ActiveSelf);
        c.F.StepSeconds(0.2f);
        Assert.True(c.Door.sparcle1.ActiveSelf);
        Assert.True(c.Door.sparcle2!.ActiveSelf);
    }

    [Fact]
    public void A_pulled_pin_drops_after_a_second_and_is_gone_five_seconds_later()
    {
        var c = new Cell();
        c.Shut();
        c.Pull(c.Pin1);
        // Counted from the pull, the pin still hangs at 0.9 s, is loose at 1.1 s and no longer
        // exists at 6.1 s.
        c.F.StepSeconds(0.9f);
        Assert.True(c.Pin1.SceneObject.GetComponent<PhysicsBody>()!.IsKinematic);
        c.F.StepSeconds(0.2f);
        Assert.False(c.Pin1.SceneObject.GetComponent<PhysicsBody>()!.IsKinematic);
        c.F.StepSeconds(5f);
        Assert.False(SceneObject.Exists(c.Pin1.SceneObject));
    }

    [Fact]
    public void With_both_pins_out_the_door_breaks_loose_and_ignores_its_animations()
    {
        var c = new Cell();
        c.Shut();
        c.Pull(c.Pin1);
        c.Pull(c.Pin2);
        c.F.Step();
        Assert.True(c.Door.doorFree);
        Assert.False(c.Door.camSeeTrigger!.ActiveSelf);
        // Once doorFree is set, the opening clip must not count as opening, so DoorOpen stays
        // false even after two frames.
        DoorFixture.Play(c.Door.SceneObject, "prisondoorOpen");
        c.F.Step(2);
        Assert.False(c.Door.DoorOpen);
        // The rest of the breakout comes later than doorFree: the door has gained a physics body,
        // the enemy's prison flag is cleared and the lamp sound is off. The door object itself is
        // gone after another 15.1 s.
        c.F.StepSeconds(2.1f);
        Assert.NotNull(c.Door.SceneObject.GetComponent<PhysicsBody>());
        Assert.False(c.Door.vorkla!.GetComponent<EnemyAIVorkla>()!.playerInPrison);
        Assert.True(c.Door.camSound!.GetComponent<Hushhouse.Game.Audio.camLampBlink>()!.soundOff);
        Assert.Equal("Untagged", c.Door.Tag);
        c.F.StepSeconds(15.1f);
        Assert.False(SceneObject.Exists(c.Door.SceneObject));
    }
}
