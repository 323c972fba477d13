using Hushhouse.Engine;
using Hushhouse.Game.Items;

namespace Hushhouse.Game.Enemies;

/// <summary>The attic passage: the enemy walking into it breaks the nailed planks loose, once.</summary>
public sealed class stopVorkla : Component
{
    /// <summary>The marker objects whose presence says a plank is still nailed, matching planka1..planka3.</summary>
    public static readonly string[] PlankNames = ["PlankaVind", "PlankaVind2", "PlankaVind3"];

    public const string LooseTag = ItemRows.Plank;

    public SceneObject? planka1;
    public SceneObject? planka2;
    public SceneObject? planka3;
    public AudioClip? taBortPlanka;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!EnemyBody.Is(other))
            return;
        var source = GetComponent<AudioSource>();
        ForEachRemainingPlank(Simulation, [planka1, planka2, planka3], plank =>
        {
            if (plank.GetComponent<PhysicsBody>() is { } body)
                body.IsKinematic = false;
            if (plank.GetComponentInChildren<Collider>() is { } collider)
                collider.SceneObject.Tag = LooseTag;
            source?.PlayOneShot(taBortPlanka);
        });
        Destroy(SceneObject);
    }

    /// <summary>Acts on each plank whose marker object of <see cref="PlankNames"/> still exists.</summary>
    internal static void ForEachRemainingPlank(Simulation sim, SceneObject?[] planks, Action<SceneObject> act)
    {
        for (int i = 0; i < PlankNames.Length; i++)
            if (sim.Find(PlankNames[i]) != null && planks[i] is { } plank)
                act(plank);
    }
}
