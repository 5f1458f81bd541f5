namespace PandaPipes.Content.Art;

/// <summary>The parts the panda is painted in, so the animator can move them.</summary>
public enum PandaPart
{
    Body, Head, EarLeft, EarRight, EyesOpen, EyesClosed, MouthHappy, MouthSad, ArmLeft, ArmRight,
}
