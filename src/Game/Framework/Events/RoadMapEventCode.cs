/*
 * Road map codes; raising EnterRoadMap does not reach listeners of EndEnterRoadMap.
 */
namespace Orvantis.Events;

public enum RoadMapEventCode
{
    EnterRoadMap = 0,
    ExitRoadMap = 1,
    EndEnterRoadMap = 2,
    EndExitRoadMap = 3,
}
