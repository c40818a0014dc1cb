namespace Cindervale;

public partial class ForceBasedCharacterController
{
    /// <summary>Put on the body's object, so that whatever touches the body can find the character it belongs to.</summary>
    public class Link : Component
    {
        public ForceBasedCharacterController? Controller;
    }
}
