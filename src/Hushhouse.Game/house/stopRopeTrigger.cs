/*
 * Ends the winding when a collider tagged as the rope's end enters: it sets the crank's stop flag,
 * drops the held state, untags the handle, hides its button and clears the sound's flag.
 */
using Hushhouse.Engine;

namespace Hushhouse.Game.House;

/// <summary>Where the rope's end stops: once it arrives the well is wound up for good.</summary>
public sealed class stopRopeTrigger : Component
{
    public const string RopeEndTag = "stoprope";

    public SceneObject? vevaHolder;
    public SceneObject? vev;
    public SceneObject? vevButton;
    public SceneObject? brunnsLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(RopeEndTag))
            return;
        if (vevaHolder?.GetComponent<playerVevar>() is { } crank)
        {
            crank.noMoreVev = true;
            crank.playerHoldButton = false;
        }
        if (vev != null)
            vev.Tag = "Untagged";
        vevButton?.SetActive(false);
        // Clearing the flag is enough, because the sound component stops its source on its next
        // Update.
        if (brunnsLjud?.GetComponent<vevarBrunnLjud>() is { } sound)
            sound.PlayerVevar = false;
    }
}
