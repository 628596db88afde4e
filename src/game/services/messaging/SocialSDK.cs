namespace Kelmar.Common;

/// <summary>Tells the social network that the game has started.</summary>
public static class SocialSDK
{
    public static void Init()
    {
        var social = Platform.Services.Social;
        if (social.IsInitialized)
            social.ActivateApp();
        else
            social.Init(social.ActivateApp);
    }
}
