/*
 * Takes in the teddy dropped into the cradle in two stages. OnTriggerEnter untags it, puts the
 * enemy back at its start and sets fadeDown. Update then lowers the alpha of the teddy's materials
 * frame by frame until its first renderer is fully clear, shows kastorvel, destroys the teddy and
 * stores the setting. Both stages stand still while the enemy has the player caught.
 */
using Hushhouse.Engine;
using Hushhouse.Game.Days;
using Hushhouse.Game.Enemies;
using Hushhouse.Game.Items;
using Hushhouse.Game.State;

namespace Hushhouse.Game.House;

/// <summary>
/// The cradle: the teddy dropped into it sends the enemy back to its start, fades away and lets the
/// apparition appear; that it lies there is stored for the ending.
/// </summary>
public sealed class teddyInVagga : Component
{
    public const string DroppedTeddyName = "Teddy(Clone)";
    /// <summary>Alpha per second.</summary>
    public const float FadeRate = 0.3f;

    public SceneObject? kastorvel;
    public SceneObject? teddyTexture;
    public SceneObject? gameController;
    public SceneObject? vorkla;
    public bool fadeDown;
    public string? shader1 = Material.TransparentShaderName;
    public MeshRenderer? rend;
    public Transform? VorklaStartPos;


    protected override void OnTriggerEnter(Collider other)
    {
        if (Caught || !other.SceneObject.CompareTag(ItemRows.Teddy))
            return;
        // Without its tag the teddy fails the check above, so entering again does not restart the
        // sequence.
        other.SceneObject.Tag = "Untagged";
        fadeDown = true;
        // The enemy is inactive while it is moved; without a start position it is only switched
        // off and on where it stands.
        if (vorkla != null)
        {
            vorkla.SetActive(false);
            if (VorklaStartPos != null)
                (vorkla.Transform.Position, vorkla.Transform.Rotation) = (VorklaStartPos.Position, VorklaStartPos.Rotation);
            vorkla.SetActive(true);
        }
        if (gameController?.GetComponent<startNewDay>() is { } days)
            days.kastorvelAppeard = true;
    }

    private bool Caught => vorkla?.GetComponent<EnemyAIVorkla>() is { playerGetCaught: true };

    protected override void Update()
    {
        if (!fadeDown || Caught)
            return;
        // Looked up by name on each frame of the fade; while no such object is found, fadeDown
        // stays set and the fade waits.
        teddyTexture = Find(DroppedTeddyName);
        rend = teddyTexture?.GetComponentInChildren<MeshRenderer>();
        if (teddyTexture == null || rend == null)
            return;
        float alpha = 0f;
        // Every part of the model fades alike; the first one says when it is gone.
        foreach (var part in Parts(teddyTexture))
        {
            var material = part.Material;
            material.ShaderName = shader1!;
            // Scaled by frame time, so the pace does not depend on the frame rate: from alpha 1
            // the fade takes about 3.3 seconds.
            material.Color = material.Color.WithAlpha(material.Color.A - FadeRate * Time.DeltaTime);
            if (part == rend)
                alpha = material.Color.A;
        }
        if (alpha > 0f)
            return;
        fadeDown = false;
        kastorvel?.SetActive(true);
        Destroy(teddyTexture);
        Simulation.Settings.SetInt(SettingsKeys.TeddyInPlace, 1);
    }

    /// <summary>
    /// Walks depth first, giving an object's own renderers before those of its children at any
    /// depth.
    /// </summary>
    private static IEnumerable<MeshRenderer> Parts(SceneObject root)
    {
        foreach (var own in root.GetComponents<MeshRenderer>())
            yield return own;
        foreach (var child in root.Transform.Children)
            foreach (var part in Parts(child.SceneObject))
                yield return part;
    }
}
