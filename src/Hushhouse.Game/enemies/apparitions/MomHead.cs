using System.Collections;
using Hushhouse.Engine;

namespace Hushhouse.Game.Enemies.Apparitions;

/// <summary>Once <see cref="faceReady"/> is set, mother's face flashes for a tenth of a second, once.</summary>
public sealed class MomHead : Component
{
    public SceneObject? momFaceScare;
    public bool faceReady;
    public bool faceNot;

    protected override void Update()
    {
        if (!faceReady || faceNot)
            return;
        faceReady = false;
        momFaceScare?.SetActive(true);
        StartSequence(faceScare());
    }

    private IEnumerator faceScare()
    {
        yield return Wait.Seconds(0.1f);
        momFaceScare?.SetActive(false);
        faceNot = true;
    }
}
