using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;

namespace Hushhouse.Game.House;

/// <summary>
/// The volume under the guillotine's blade. The falling blade cuts the melon the hand laid there (it
/// shows the key inside), is heard by the enemy, and re-arms the lever 1.6 s later.
/// </summary>
public sealed class giljotinTrigger : Component
{
    public const string BladeTag = "giljotinklinga";
    public const string LeverTag = "giljotinspak";
    public const float LeverBackAfter = 1.6f;

    public SceneObject? melon;
    public SceneObject? deladMelon;
    public SceneObject? Vorkla;
    public Template? spawnObject = NoiseMarker.Template;
    public SceneObject? ParentObject;
    public AudioClip? ObjectLjud;
    public bool touchGround;
    public bool meloninPlace;
    public SceneObject? spak;
    public SceneObject? keyShow;

    // Only the falling blade counts: the second enemy's volumes brush this one on its rounds of the
    // wing, and each would call the enemy to the guillotine.
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(BladeTag))
            StartSequence(Drop());
    }

    private IEnumerator Drop()
    {
        if (spak != null)
            spak.Tag = "Untagged";
        if (meloninPlace)
        {
            melon?.SetActive(false);
            deladMelon?.SetActive(true);
            keyShow?.SetActive(true);
            meloninPlace = false;
            Play();
        }
        NoiseMarker.Alert(Vorkla, restartSearchTimer: true);
        switch (NoiseMarker.Place(Simulation, spawnObject, Transform.Position, Transform.Rotation, MarkerVariant.B))
        {
            case MarkerStep.RenamedCurrent:
                yield return NoiseMarker.RemoveOneOldLater(Simulation);
                break;
            case MarkerStep.Created:
                Play();
                break;
        }
        StartSequence(LeverBack());
    }

    private IEnumerator LeverBack()
    {
        yield return Wait.Seconds(LeverBackAfter);
        if (spak != null)
            spak.Tag = LeverTag;
    }

    private void Play() => GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
}
