namespace Holdout.Game.Screens;

/// <summary>A switch over one stored setting: it shows the setting whenever it appears and after every change.</summary>
public abstract class SettingSwitch : SliderToogle
{
    protected abstract bool Setting { get; set; }

    protected override void OnEnable() => Show(Setting);

    protected override void SliderValueChanged(float value)
    {
        Setting = value >= 0.5f;
        Show(Setting);
    }
}
