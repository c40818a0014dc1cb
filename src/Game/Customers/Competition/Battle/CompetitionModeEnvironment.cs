using Sizzle.Game.Core.CookData;
using Sizzle.Game.Core.Meshes;
using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Customers.Competition.Battle;

/// <summary>
/// Switches a step's kitchen to its battle setting: in a battle (the step's cook data holds "IN_COMPETITION_MODE")
/// the everyday objects under this one go dark and the competition tree comes on; otherwise the competition tree
/// stays off.
/// </summary>
public class CompetitionModeEnvironment : Component
{
    public GameObject? competitionEnvironment;

    protected override void Start()
    {
        var step = GetComponentInParent<JexStep>();
        // Both lists are taken before anything changes: the competition tree may stand under this object too.
        var everyday = new List<GameObject>();
        foreach (var child in GetComponentsInChildren<Transform>())
            if (child.GameObject != GameObject) everyday.Add(child.GameObject);
        var competition = new List<GameObject>();
        if (competitionEnvironment is not null)
            foreach (var child in competitionEnvironment.GetComponentsInChildren<Transform>())
                competition.Add(child.GameObject);

        bool inBattle = step?.CookData is { } data && data.GetData(CookDataConst.IN_COMPETITION_MODE, out bool _);
        if (inBattle)
        {
            foreach (var item in everyday) item.SetActive(false);
            foreach (var item in competition) item.SetActive(true);
            competitionEnvironment?.SetActive(true);
        }
        else
        {
            foreach (var item in competition) item.SetActive(false);
            competitionEnvironment?.SetActive(false);
        }
        GetComponent<RuntimeStaticBatching>()?.CombineMesh();
    }
}
