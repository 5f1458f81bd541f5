namespace PandaPipes.Content.Art;

/// <summary>The parts every teacher is painted in.</summary>
public enum TeacherPart
{
    Body, Head, EyesOpen, EyesClosed, ArmLeft, ArmRight, Instrument,
}
