namespace Varne;

/// <summary>Builds the grade weights of a chest: consecutive grades from the first one given, each with its weight.</summary>
public static class QualityGradeWeights
{
    public static WeightedRandomizer<QualityGrade> from(QualityGrade first, params float[] weights)
    {
        var table = new WeightedRandomizer<QualityGrade>();
        for (int i = 0; i < weights.Length; i++) table.Add((QualityGrade)((int)first + i), weights[i]);
        return table;
    }
}
