namespace Sizzle.Game.Customers.Customer;

/// <summary>The blend shapes every face mesh of a customer carries, by index; the face sequences address them so.</summary>
public static class FaceShape
{
    public const int Smile = 0;
    public const int Sad = 1;
    public const int Blink = 5;
    public const int Frown = 6;
    public const int VomitMouth = 7;
    public const int BurnLeft = 8;
    public const int BurnRight = 9;
    public const int Disgust = 10;
    public const int MouthOpen = 11;
    public const int ChewLeft = 12;
    public const int ChewRight = 13;

    /// <summary>How many shapes a face mesh has; 2 to 4 are spare.</summary>
    public const int Count = 14;

    public static readonly string[] Names =
        ["smile", "sad", "spare 2", "spare 3", "spare 4", "blink", "frown", "vomit", "burn left", "burn right", "disgust", "mouth open", "chew left", "chew right"];
}
