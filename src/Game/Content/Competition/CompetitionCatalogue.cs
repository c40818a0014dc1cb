using Sizzle.Game.Customers.Competition;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The competition's data file: the level number from which the order screen offers it, contestant names of both
/// genders, portraits to draw, the cool-down and the tournaments in playing order.
/// </summary>
public class CompetitionCatalogue : DataAsset
{
    /// <summary>The first round of the largest bracket: each gender needs this many names and portraits to never repeat.</summary>
    public const int LargestRound = 8;

    /// <summary>The first level number, as the order screen counts them (the first level is 1), that offers the competition.</summary>
    public int enabledLevel = 1;

    public List<string> maleNames = new();
    public List<string> femaleNames = new();
    public int iconsPerGender = LargestRound;
    public int coolDownSeconds = 600;
    public List<TournamentEntry> tournaments = new();

    /// <summary>Throws <see cref="ContentException"/> naming the file and the field when the competition cannot be played from it.</summary>
    public void Validate(string fileName)
    {
        if (enabledLevel < 1) throw new ContentException($"{fileName}: {nameof(enabledLevel)}: the first level is 1, not {enabledLevel}");
        CheckNames(fileName, nameof(maleNames), maleNames);
        CheckNames(fileName, nameof(femaleNames), femaleNames);
        if (iconsPerGender < LargestRound)
            throw new ContentException($"{fileName}: {nameof(iconsPerGender)}: a bracket of {LargestRound} needs at least {LargestRound} portraits a gender, not {iconsPerGender}");
        if (coolDownSeconds < 0) throw new ContentException($"{fileName}: {nameof(coolDownSeconds)}: must not be negative, not {coolDownSeconds}");
        if (tournaments.Count == 0) throw new ContentException($"{fileName}: {nameof(tournaments)}: the competition needs at least one tournament");
        for (int i = 0; i < tournaments.Count; i++)
        {
            var tournament = tournaments[i];
            string at = $"{fileName}: {nameof(tournaments)}[{i}]";
            if (string.IsNullOrWhiteSpace(tournament.name)) throw new ContentException($"{at}.name: must not be empty");
            if (!Enum.IsDefined(tournament.mode)) throw new ContentException($"{at}.mode: {tournament.mode} is not a bracket size");
            if (tournament.rewardMoney < 0) throw new ContentException($"{at}.rewardMoney: must not be negative, not {tournament.rewardMoney}");
        }
    }

    static void CheckNames(string fileName, string field, List<string> names)
    {
        if (names.Count < LargestRound)
            throw new ContentException($"{fileName}: {field}: a bracket of {LargestRound} needs at least {LargestRound} names, not {names.Count}");
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            // The names are stored as one text split at spaces, so a name is one word.
            if (string.IsNullOrWhiteSpace(name) || name.Contains(' ', StringComparison.Ordinal))
                throw new ContentException($"{fileName}: {field}[{i}]: a name is one word, not '{name}'");
            if (string.Equals(name, "You", StringComparison.OrdinalIgnoreCase))
                throw new ContentException($"{fileName}: {field}[{i}]: 'You' is the player's own name");
            if (!seen.Add(name)) throw new ContentException($"{fileName}: {field}[{i}]: '{name}' is listed twice");
        }
    }
}
