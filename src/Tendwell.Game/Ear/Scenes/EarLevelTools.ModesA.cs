using Tool = Dentist.DentistLevelTools.Tool;

namespace Ear;

public static partial class EarLevelTools
{
    private static Tool[] ModesATools => [];
}
