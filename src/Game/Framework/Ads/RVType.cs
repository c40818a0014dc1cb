namespace Jexmoor;

/// <summary>Whether a rewarded offer pays once per showing of the offer or every time.</summary>
public enum RVType
{
    /// <summary>Earned once until the offer asks again whether a video can be shown.</summary>
    CanGetOneTime = 0,

    CanGetManyTimes = 1,
}
