using System.Collections;
using TinyHavoc.Engine.Routines;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Tests.Framework.Modules;

/// <summary>The small modules the module templates of <see cref="ModuleFixture"/> are made of.</summary>
internal static class FixtureModules
{
    /// <summary>A module without a UI whose assets take <see cref="LoadSeconds"/> of game time (none: at once).</summary>
    public class TimedModule : Module
    {
        public float LoadSeconds { get; set; }

        public int LoadCount { get; private set; }

        protected override void OnLoadAssets()
        {
            LoadCount++;
            if (LoadSeconds <= 0f)
            {
                base.OnLoadAssets();
                return;
            }

            StartRoutine(LoadLater());
        }

        private IEnumerator LoadLater()
        {
            yield return new WaitForSeconds(LoadSeconds);
            OnAssetsLoaded(true);
        }
    }

    public sealed class MenuModule : TimedModule
    {
    }

    public sealed class LevelModule : TimedModule
    {
    }

    public sealed class ShopArgs : AbstractArgs
    {
        public string Tab { get; init; } = string.Empty;
    }

    public sealed class ShopModule : ModuleWithArgs<ShopArgs>
    {
    }

    public sealed class ShopModuleUi : ModuleUiWithArgs<ShopModule, ShopArgs>
    {
    }

    public sealed class ShopView : ModuleView<ShopModule>
    {
    }

    /// <summary>A module component of no known role.</summary>
    public sealed class Stray : BaseModule
    {
        protected override Type BaseClass => typeof(Stray);

        protected override void OnBindingInherited(Type boundType)
        {
        }
    }

    public sealed class Refusing : ModuleShowValidatorArgs<ShopArgs>
    {
        protected override bool CanShowArgs(ShopArgs? args) => args?.Tab != "closed";
    }
}
