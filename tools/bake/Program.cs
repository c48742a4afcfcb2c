namespace Quillfern.Bake;
