using Hushhouse.Engine;

namespace Hushhouse.Game.Days;

/// <summary>Shows one of a few places, drawn uniformly when the object starts; <see cref="number"/> counts from 1.</summary>
public abstract class RandomPlace : Component
{
    public int number;

    protected abstract SceneObject?[] Places { get; }

    protected override void Start()
    {
        var places = Places;
        number = Random.Range(1, places.Length + 1);
        places[number - 1]?.SetActive(true);
    }
}
