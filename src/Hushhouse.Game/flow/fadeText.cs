using System.Collections;
using Hushhouse.Engine;
using Hushhouse.Game.Audio;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The play title of the main screen. It fades in, flashes and brings up Help, Quit and More
/// games; a tap on it then opens the difficulty screen. Coming back to the main screen asks it for
/// the same entrance again through <see cref="scriptReady"/>.
/// </summary>
public sealed class fadeText : Component
{
    public UiImage? text;
    public float fadeTextSpeed = 1f;
    public bool buttonReady;
    public SceneObject? ljudHolder;
    public SceneObject? difficultyMenu;
    public SceneObject? Menu;
    public SceneObject? helpButton;
    public SceneObject? quitButton;
    public SceneObject? moreGamesButton;
    public Texture? buttonEffect;
    public Texture? playButton;
    public bool scriptReady;

    protected override void Start() => StartSequence(Entrance(0.05f));

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!buttonReady || touch.Phase != TouchPhase.Ended || text == null || !text.HitTest(touch))
                continue;
            buttonReady = false;
            ljudHolder?.GetComponent<soundEffectsMenu>()?.buttonClick();
            text.Alpha = 0f;
            helpButton?.SetActive(false);
            quitButton?.SetActive(false);
            moreGamesButton?.SetActive(false);
            difficultyMenu?.SetActive(true);
            Menu?.SetActive(false);
        }
        if (scriptReady)
        {
            scriptReady = false;
            StartSequence(Refade());
        }
    }

    private IEnumerator Refade()
    {
        if (text != null)
            text.Texture = playButton;
        return Entrance(0.1f);
    }

    private IEnumerator Entrance(float flashSeconds)
    {
        yield return TitleFade.Run(Time, text, 0f, 1f, fadeTextSpeed, TitleFade.TitleEnd);
        buttonReady = true;
        if (text != null)
            text.Texture = buttonEffect;
        helpButton?.SetActive(true);
        quitButton?.SetActive(true);
        moreGamesButton?.SetActive(true);
        yield return Wait.Seconds(flashSeconds);
        if (text != null)
            text.Texture = playButton;
    }
}
