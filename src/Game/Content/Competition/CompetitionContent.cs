/*
 * Reads the competition's data file into a checked catalogue and hands its values to the
 * components behind the ranking screen. LoadCatalogue goes through ReadCatalogue, and
 * RankingScreenTemplate passes the result to Configure. Configure paints the player's icon and the
 * trophies at once, while Portraits only registers painters for the contestants' pictures under
 * their addresses. No catalogue is kept here, so each LoadCatalogue call reads the file again.
 */
using Sizzle.Engine.Assets;
using Sizzle.Engine.Rendering;
using Sizzle.Game.Customers.Competition;
using Sizzle.Game.Customers.Customer;
using Sizzle.Game.Framework.Timing;

namespace Sizzle.Game.Content.Competition;

/// <summary>
/// The competition as the game plays it, made from its data file: the contestants' names, their portraits
/// registered as on-demand assets at "Competition/Portraits/GENDER/N", the tournaments with their trophies' pictures,
/// and the match cool-down.
/// </summary>
public static class CompetitionContent
{
    public const string CatalogueFile = "Competition.json";
    public const string PortraitAddressPrefix = "Competition/Portraits/";

    public static CompetitionCatalogue LoadCatalogue() => ReadCatalogue(DataFiles.Read(CatalogueFile), CatalogueFile);

    /// <summary>Throws <see cref="ContentException"/> naming file and field when the file is wrong.</summary>
    public static CompetitionCatalogue ReadCatalogue(string json, string fileName)
    {
        var catalogue = new CompetitionCatalogue { Name = "Competition Catalogue" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName);
        return catalogue;
    }

    public static string PortraitAddress(Gender gender, int index) => $"{PortraitAddressPrefix}{gender}/{index}";

    /// <summary>Gives the screen's contestant source, tournament and timer what the catalogue says.</summary>
    public static void Configure(CompetitionCatalogue catalogue, ContestantDataController contestants, TournamentController tournament, DailyRewardTimer timer)
    {
        contestants.maleNames = string.Join(' ', catalogue.maleNames);
        contestants.femaleNames = string.Join(' ', catalogue.femaleNames);
        contestants.maleIcons = Portraits(Gender.Male, catalogue.iconsPerGender);
        contestants.femaleIcons = Portraits(Gender.Female, catalogue.iconsPerGender);
        // Index -1 lies outside the contestants' own indices, which start at 0, so the player's
        // picture gets a seed of its own.
        contestants.playerIcon = Icon(ContestantPortraits.Paint(Gender.Male, -1));
        // Emptied first, so that a second call replaces the tournaments instead of adding them
        // again.
        tournament.tournaments.Clear();
        foreach (var entry in catalogue.tournaments)
            tournament.tournaments.Add(new TournamentInfo
            {
                name = entry.name,
                mode = entry.mode,
                rewardMoney = entry.rewardMoney,
                trophySprite = Icon(ContestantPortraits.Trophy(entry.name, entry.trophyColor, entry.trophyModel)),
            });
        // An index stops one short of the count: with 3 tournaments it goes up to 2, while the
        // trophies won go up to 3.
        tournament.tournamentIndex.maximum = catalogue.tournaments.Count - 1;
        tournament.amountOfWonTrophy.maximum = catalogue.tournaments.Count;
        // The caller must have set coolDownInterval already; only its default is written here.
        timer.coolDownInterval.defaultValue = catalogue.coolDownSeconds;
    }

    static Sprite Icon(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name: texture.Name);

    static Sizzle.Game.Core.Items.AssetReferenceList Portraits(Gender gender, int count)
    {
        var list = new Sizzle.Game.Core.Items.AssetReferenceList { Name = gender + " Portraits" };
        for (int i = 0; i < count; i++)
        {
            string address = PortraitAddress(gender, i);
            // A copy for each turn: the painter runs later, and capturing i itself would leave all
            // of them with the loop's final value.
            int index = i;
            Assets.Unregister(address);
            Assets.Register(address, () => ContestantPortraits.Paint(gender, index));
            list.list.Add(new AssetReference(address));
        }
        return list;
    }
}
