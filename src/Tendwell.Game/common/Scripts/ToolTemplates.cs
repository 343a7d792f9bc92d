using Tendwell.Engine;

/// <summary>The 80 tool object templates shown by the draw scene and the toolbox screen: a UI image of the tool.</summary>
public static class ToolTemplates
{
    public static void Register(GameEngine engine)
    {
        foreach (var game in ToolCatalogue.Games)
            foreach (var tool in game.Tools)
            {
                var sprite = ToolCatalogue.SpritePath(game, tool);
                engine.Resources.RegisterTemplate(new ObjectTemplate(ToolCatalogue.TemplatePath(game, tool), e => Build(e, tool, sprite)));
            }
    }

    private static SceneObject Build(GameEngine engine, string name, string spritePath)
    {
        var obj = new SceneObject(name, ui: true);
        var image = obj.AddComponent<Image>();
        image.Sprite = engine.Resources.LoadSprite(spritePath);
        image.PreserveAspect = true;
        obj.RectTransform!.SizeDelta = image.Sprite.Size;
        return obj;
    }
}
