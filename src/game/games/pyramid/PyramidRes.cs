namespace Kelmar.Pyramid;

/// <summary>The asset paths of the objects that only Pyramid makes.</summary>
public static class PyramidPrefabRes
{
    public const string PYRAMID_ROW_SCORE_ACTION = "common/prefab/Pyramid/prefab_RowClear.prefab";
}

/// <summary>The pictures of the row bonus: its plus sign, and the digit {0}.</summary>
public static class PyramidImageRes
{
    public const string PYRAMID_ROW_SCORE_IMG_ADD = "common/texture/number/PyramidScore/pyramid_row_score_add.png";
    public const string PYRAMID_ROW_SCORE_IMG = "common/texture/number/PyramidScore/pyramid_row_score_{0}.png";
}
