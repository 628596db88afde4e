namespace Kelmar.Common;

/// <summary>Opens the privacy policy in the browser.</summary>
public sealed class SetPrivacyCommand : AbstractCommand
{
    protected override void HandleModelData() => PrivacyPage.Open();
}

/// <summary>Shows the consent form.</summary>
public sealed class SetCmpPresentFormCommand : AbstractCommand
{
    protected override void HandleModelData() => Platform.CmpPresentForm();
}

/// <summary>For the developer panel: forgets the consent given.</summary>
public sealed class SetResetCmpCommand : AbstractCommand
{
    protected override void HandleModelData() => Platform.CmpResetConsent();
}
