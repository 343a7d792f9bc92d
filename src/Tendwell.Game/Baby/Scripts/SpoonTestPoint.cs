namespace Baby;

/// <summary>Where the spoon is expected next.</summary>
public enum SpoonTestPoint { Bowl = 0, Mouth = 1 }
