using Sizzle.Game.Customers.Competition.Chat;

namespace Sizzle.Game.Content.Competition.Chat;

/// <summary>The opponent's chat as its data file has it: the canned messages, the bubble's pop and the delays.</summary>
public class OpponentChatCatalogue : DataAsset
{
    public const string FileName = "OpponentChat.json";

    /// <summary>The most steps of one battle that show the chat, so that none of them has to repeat a message.</summary>
    public const int ChatsPerBattle = 4;

    /// <summary>A longer line would stretch the bubble past the right edge of the screen.</summary>
    public const int LongestMessage = 30;

    public List<string> sampleMessages = new();

    /// <summary>Keys (time, scale) of the bubble's pop over 0 to 1.</summary>
    public List<Vector2> scaleBubbleCurve = new();

    public float scaleDuration = 0.3f;
    public Vector2 randomDelayTimeRange = new(0.5f, 1.5f);
    public float delayToHideBubble = 4f;

    public static OpponentChatCatalogue Load() => Read(DataFiles.Read(FileName), FileName);

    /// <summary>Throws <see cref="ContentException"/> naming file and field when the chat cannot be shown from it.</summary>
    public static OpponentChatCatalogue Read(string json, string fileName)
    {
        var catalogue = new OpponentChatCatalogue { Name = "Opponent Chat" };
        DataAssetJson.Apply(catalogue, json, fileName);
        catalogue.Validate(fileName);
        return catalogue;
    }

    public void Validate(string fileName)
    {
        if (sampleMessages.Count < ChatsPerBattle)
            throw new ContentException($"{fileName}: {nameof(sampleMessages)}: a battle chats up to {ChatsPerBattle} times, so it needs at least {ChatsPerBattle} messages, not {sampleMessages.Count}");
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < sampleMessages.Count; i++)
        {
            string message = sampleMessages[i];
            string at = $"{fileName}: {nameof(sampleMessages)}[{i}]";
            if (string.IsNullOrWhiteSpace(message)) throw new ContentException($"{at}: must not be empty");
            if (message.Length > LongestMessage) throw new ContentException($"{at}: at most {LongestMessage} characters fit the bubble, not {message.Length}");
            if (!seen.Add(message)) throw new ContentException($"{at}: '{message}' is listed twice");
        }
        CheckCurve(fileName);
        if (!(scaleDuration >= 0f)) throw new ContentException($"{fileName}: {nameof(scaleDuration)}: must not be negative, not {scaleDuration}");
        var range = randomDelayTimeRange;
        if (!(range.X >= 0f && range.Y >= range.X))
            throw new ContentException($"{fileName}: {nameof(randomDelayTimeRange)}: needs 0 <= minimum <= maximum, not ({range.X}, {range.Y})");
        if (!(delayToHideBubble > range.Y + scaleDuration))
            throw new ContentException($"{fileName}: {nameof(delayToHideBubble)}: the pop-up would close before its bubble has popped up ({delayToHideBubble} s, bubble out by {range.Y + scaleDuration} s)");
    }

    void CheckCurve(string fileName)
    {
        string field = nameof(scaleBubbleCurve);
        if (scaleBubbleCurve.Count < 2) throw new ContentException($"{fileName}: {field}: needs at least two keys, not {scaleBubbleCurve.Count}");
        if (scaleBubbleCurve[0].X != 0f || scaleBubbleCurve[^1].X != 1f)
            throw new ContentException($"{fileName}: {field}: keys run from time 0 to time 1, not {scaleBubbleCurve[0].X} to {scaleBubbleCurve[^1].X}");
        for (int i = 1; i < scaleBubbleCurve.Count; i++)
            if (!(scaleBubbleCurve[i].X > scaleBubbleCurve[i - 1].X))
                throw new ContentException($"{fileName}: {field}[{i}]: key times must rise, {scaleBubbleCurve[i].X} follows {scaleBubbleCurve[i - 1].X}");
        // The bubble grows out of nothing and rests at its full size.
        if (scaleBubbleCurve[0].Y != 0f) throw new ContentException($"{fileName}: {field}[0]: the pop starts at scale 0, not {scaleBubbleCurve[0].Y}");
        if (scaleBubbleCurve[^1].Y != 1f) throw new ContentException($"{fileName}: {field}[{scaleBubbleCurve.Count - 1}]: the pop ends at scale 1, not {scaleBubbleCurve[^1].Y}");
    }

    /// <summary>The curve through the keys, smooth between them.</summary>
    public AnimationCurve BubbleCurve()
    {
        var curve = new AnimationCurve();
        foreach (var key in scaleBubbleCurve) curve.AddKey(key.X, key.Y);
        return curve;
    }

    /// <summary>Gives the pop-up the messages, the pop and the delays.</summary>
    public void Configure(CompetitionOpponentChatPopup popup)
    {
        popup.sampleMessages.Clear();
        popup.sampleMessages.AddRange(sampleMessages);
        popup.scaleBubbleCurve = BubbleCurve();
        popup.scaleDuration = scaleDuration;
        popup.randomDelayTimeRange = randomDelayTimeRange;
        popup.delayToHideBubble = delayToHideBubble;
    }
}
