using System.Numerics;
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>
/// The sliding door of the wing hall: it slides open along world x while its pressure plate is held
/// down and shut again when it is released, stopping its sound at either end.
/// </summary>
public sealed class doorSlide : Component
{
    private const float Speed = 3f;
    /// <summary>World x of the open and the shut end.</summary>
    private const float OpenX = 16.31f;
    private const float ShutX = 20.60735f;

    public bool plattaTryck;
    public bool maxH;
    public bool maxV;
    public AudioClip? slidingDoor;
    public bool stopsound;

    private AudioSource? sound;

    protected override void Start() => sound = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (plattaTryck)
        {
            if (!maxH)
                Transform.Translate(new Vector3(-Speed * Time.DeltaTime, 0f, 0f), inWorldSpace: true);
        }
        else if (!maxV)
            Transform.Translate(new Vector3(Speed * Time.DeltaTime, 0f, 0f), inWorldSpace: true);

        float x = Transform.Position.X;
        if (x <= OpenX)
        {
            maxH = true;
            StopSound();
        }
        if (x >= ShutX)
        {
            maxV = true;
            StopSound();
        }
        if (x > OpenX && x < ShutX)
        {
            stopsound = false;
            maxH = false;
            maxV = false;
        }
    }

    public void StartSound()
    {
        if (sound == null)
            return;
        sound.Clip = slidingDoor;
        sound.Play();
    }

    public void StopSound()
    {
        if (stopsound)
            return;
        stopsound = true;
        sound?.Stop();
    }
}
