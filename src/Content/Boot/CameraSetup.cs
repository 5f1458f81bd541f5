namespace PandaPipes.Content;

/// <summary>
/// The camera's authored values. The machine asks the camera for 0.035 of half-height per note below 9; a
/// semitone of pipe is 0.215 high, so the view must grow much faster than that for the tallest stacks to stay
/// clear of the display's top row. With the bottom of the view held still and the display scaled with the zoom,
/// each unit of half-height shows 1 + 1.81 ÷ 2.4 ≈ 1.75 more units of world below the row's lower edge (the
/// buttons' bottom, 1.81 above the view's middle in the display's frame). Taking the machine's offset 3.6 times
/// gives 0.126 × 1.75 ≈ 0.22 per note, a shade more than the pipes' 0.215: a stack of 11 semitones already fits at
/// the standard size, and one of 19 (note 1, the lowest allowed) tops out at 3.44 with the row's edge at 3.58.
/// </summary>
public static class CameraSetup
{
    /// <summary>Zoom share per frame: about what the glide's 3.5 × frame time covers at 60 frames per second, so
    /// that in a level the view's bottom edge hardly wanders while the camera rises and zooms together.</summary>
    public const float MOVE_FACTOR = 0.06f;
    public const float MOVE_FACTOR_IN_GAME = 0.06f;
    public const float IN_GAME_ZOOM_SCALE = 3.6f;

    /// <summary>The widest view in a level: the machine's offset for note 1, eight below 9.</summary>
    public const float WIDEST_SIZE = 2.4f + 0.035f * 8 * IN_GAME_ZOOM_SCALE;
    /// <summary>The top of the widest view, its bottom kept at −2.4.</summary>
    public const float WIDEST_TOP = 2f * WIDEST_SIZE - 2.4f;
    public const float WIDEST_HALF_WIDTH = WIDEST_SIZE * 16f / 9f;
}
