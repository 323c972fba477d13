using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Enemies.Hearing;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Days;

/// <summary>
/// The knocked-out enemy's limp body: it lies a while, then its small parts vanish and the rest
/// fades through, and once it is gone the enemy's return countdown starts. A fatal fall of the
/// player starts the fade at once, so the enemy is back for the next day.
/// </summary>
public sealed class RagdollFade : Component
{
    public const string GameControllerName = "GameController";
    private const float FadePerSecond = 0.2f;

    public SceneObject? gameController;
    /// <summary>Declared on; the limp body's template switches it off until the wait is over.</summary>
    public bool ragdollFade = true;
    public string? shader2;
    public MeshRenderer? rend;
    public SceneObject? ragdollTexture;
    public SceneObject? leg1Texture;
    public SceneObject? leg2Texture;
    public SceneObject? Hair;
    public SceneObject? Eyes;
    public SceneObject? Tand;
    public SceneObject? Bat;
    public float fadeStartTime;
    public float timerCount = 5f;

    protected override void Start()
    {
        gameController = Find(GameControllerName);
        shader2 = Material.TransparentShaderName;
        StartSequence(LieStill());
    }

    private IEnumerator LieStill()
    {
        var level = DifficultyLevels.ForStored(Simulation.Settings.DifficultyValue());
        yield return Wait.Seconds(level?.BodyFadeWaitSeconds ?? fadeStartTime);
        ragdollFade = true;
    }

    protected override void Update()
    {
        var restart = gameController?.GetComponent<vorklaRestart>();
        if (restart is { playerFallDead: true })
            ragdollFade = true;
        if (!ragdollFade)
            return;

        timerCount -= Time.DeltaTime;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[Bat, Eyes, Tand, leg1Texture, leg2Texture])
            part?.SetActive(false);
        if (rend != null && shader2 != null)
            rend.Material.ShaderName = shader2;
        float fade = FadePerSecond * Time.DeltaTime;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[ragdollTexture, Hair])
            if (part?.GetComponent<MeshRenderer>() is { } renderer)
                renderer.Material.Color = renderer.Material.Color.WithAlpha(renderer.Material.Color.A - fade);

        if (timerCount >= 0f)
            return;
        ragdollFade = false;
        if (restart != null)
            restart.startTimer = true;
        Destroy(SceneObject);
    }
}
