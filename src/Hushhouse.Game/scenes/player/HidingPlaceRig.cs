using Hushhouse.Engine;
using Hushhouse.Game.Player;

namespace Hushhouse.Game.Scenes.Player;

/// <summary>What a hiding-place builder made: the place itself, its hidden view and camera, its button and the volume that shows it.</summary>
public sealed record HidingPlaceRig(SceneObject Place, SceneObject HiddenView, SceneObject Camera, HidingPlaceButton Button, bedTrigger Trigger);
