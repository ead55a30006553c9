namespace Pastimo.Systems.Utils.Share;

/// <summary>The share sheet of iOS. On every other platform its operations do nothing.</summary>
public static class IosNativeShare
{
    public static void ShareSimpleText(string message)
    {
    }

    public static void ShareTextWithImage(string imagePath, string message)
    {
    }
}
