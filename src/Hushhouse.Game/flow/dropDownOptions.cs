using Hushhouse.Engine;
using Hushhouse.Game.State;

namespace Hushhouse.Game.Flow;

/// <summary>
/// The difficulty list (Extreme, Hard, Normal, Easy from the top). A choice is stored at once;
/// Extreme also greys out the fog and two-locks tick boxes, since it forces both.
/// </summary>
public sealed class dropDownOptions : Component
{
    public bool easyModeOn;
    public bool normalModeOn;
    public bool hardModeOn;
    public bool extremeModeOn;
    public UiDropDown? dropdownOptions;
    public SceneObject? grayedBock;
    public SceneObject? originalBock;
    public SceneObject? twoLocksgrayedBock;
    public SceneObject? twoLocksoriginalBock;

    private Action<int>? onChanged;

    protected override void Awake()
    {
        if (dropdownOptions == null)
            return;
        onChanged = _ => diffOptions();
        dropdownOptions.ValueChanged += onChanged;
    }

    protected override void OnDestroy()
    {
        if (dropdownOptions != null)
            dropdownOptions.ValueChanged -= onChanged;
    }

    /// <summary>
    /// Selects the stored level through the list's ordinary setter, so the choice is stored again
    /// only when it differs from the entry the scene set. A stored value outside the four levels
    /// leaves the list as it is.
    /// </summary>
    protected override void Start()
    {
        if (dropdownOptions != null && DifficultyList.FromStored(Simulation.Settings.DifficultyValue()) is { } level)
            dropdownOptions.Value = DifficultyList.PositionOf(level);
    }

    public void diffOptions()
    {
        if (dropdownOptions == null || DifficultyList.AtPosition(dropdownOptions.Value) is not { } level)
            return;
        extremeModeOn = level == Difficulty.Extreme;
        hardModeOn = level == Difficulty.Hard;
        normalModeOn = level == Difficulty.Normal;
        easyModeOn = level == Difficulty.Easy;
        bool extreme = extremeModeOn;
        Simulation.Settings.SetInt(SettingsKeys.DiffData, (int)level);
        grayedBock?.SetActive(extreme);
        originalBock?.SetActive(!extreme);
        twoLocksgrayedBock?.SetActive(extreme);
        twoLocksoriginalBock?.SetActive(!extreme);
        Simulation.Settings.SetInt(SettingsKeys.FogOnExtreme, extreme ? 1 : 0);
    }

    public void openURL(string url) => Simulation.OpenLink(url);
}
