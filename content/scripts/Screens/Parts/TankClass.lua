-- What shows a tank's class, by the class number in the tank table.
return {
    { text = TextId.LightTank, sprite = "ClassLight" },
    { text = TextId.MediumTank, sprite = "ClassMedium" },
    { text = TextId.HeavyTank, sprite = "ClassHeavy" },
    { text = TextId.TankDestroyer, sprite = "ClassDestroyer" },
}
