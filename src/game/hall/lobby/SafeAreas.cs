namespace Kelmar.Common;

/// <summary>The menus move clear of the band at the top of the screen that cannot show them.</summary>
public sealed class UpdateSafeArea;

/// <summary>Keeps its parent clear of the unsafe band, from its start and at every <see cref="UpdateSafeArea"/>.</summary>
public abstract class SafeArea : Node
{
    protected Widget View => (Widget)Parent!;

    protected override void OnCreate()
    {
        this.RegisterEvent<UpdateSafeArea>(Adjust);
        Adjust();
    }

    protected abstract void Avoid(float band);

    private void Adjust() => Avoid(this.GetModel<UserModel>().ScreenSafeY.Value);
}

/// <summary>A bar along the top grows by the band, and its content stays below it.</summary>
public sealed class MenuSafeArea(Widget? container = null) : SafeArea
{
    private float? _height;

    protected override void Avoid(float band)
    {
        _height ??= View.Height;
        View.Height = _height.Value + band;
        container?.Filling(new Insets(0, band, 0, 0));
    }
}

/// <summary>A view that fills the screen begins below the band, and a further distance.</summary>
public sealed class TopSafeArea(int exSafeTopDistance = 0) : SafeArea
{
    protected override void Avoid(float band) => View.Filling(new Insets(0, band + exSafeTopDistance, 0, 0));
}
