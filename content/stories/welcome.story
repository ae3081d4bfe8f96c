# Played once from the home screen, the first time the player arrives there.
=== extra entry_welcome
[place compartment dusk; music everyday; sound knock]
pim smile: Only me! I've come to see that you've settled in, and to move the vase a quarter of an inch.
pim gesture: This is your compartment. Whenever you'd like the journey to go on, just ask for your story.
pim: Each part takes one story ticket. The free ones come back by themselves. I've never caught them at it.
me: And if I'd like to spend the journey with somebody else?
pim laugh: Then change partners! Nobody minds. We keep your place with a little ribbon.
pim smile: Ring if you need anything. Or don't ring, and I'll probably bring it anyway.
