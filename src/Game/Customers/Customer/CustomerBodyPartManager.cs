namespace Sizzle.Game.Customers.Customer;

/// <summary>Chooses a customer's look: one body, eyes, hair and clothes always, glasses for about one customer in six.</summary>
public class CustomerBodyPartManager : Component
{
    public const float GlassesLossPercent = 83.333336f;

    public BodyPartHolder body = new();
    public BodyPartHolder eyes = new();
    public BodyPartHolder hair = new();
    public BodyPartHolder cloth = new();
    public BodyPartHolder glasses = new();

    public void RandomBodyPart()
    {
        body.RandomInseparableBodyPart(0f, true, "body");
        eyes.RandomInseparableBodyPart(0f, false, string.Empty);
        hair.RandomInseparableBodyPart(0f, false, string.Empty);
        cloth.RandomInseparableBodyPart(0f, false, string.Empty);
        glasses.RandomInseparableBodyPart(GlassesLossPercent, false, string.Empty);
    }
}
