using Hushhouse.Engine;
using Hushhouse.Game.Audio;
using Hushhouse.Game.Enemies;

namespace Hushhouse.Game.Scenes.Enemy;

/// <summary>Keeps the hunt music's fade up while the pursuer hunts.</summary>
public sealed class HuntMusicCue : Component
{
    public AIfollow? pursuer;
    public FadeHuntMusic? music;

    protected override void Update()
    {
        if (pursuer != null && music != null)
            music.momHunt = pursuer.seePlayer;
    }
}
